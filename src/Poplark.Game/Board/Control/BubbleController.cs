using Poplark.Play;

namespace Poplark.Board;

/// <summary>The board of one level: it lays bubbles out, takes them away, marks the aim and keeps the lowest row in view.</summary>
public sealed partial class BubbleController : Singleton<BubbleController>
{
    public const float CellSize = 64;

    /// <summary>On a 16:9 screen; a taller one shows more.</summary>
    private const int DesignRowsOnScreen = 11;
    private const float DesignAspect = 16f / 9;

    /// <summary>Raised when the board container has been placed.</summary>
    public event Action? onDoneInitBubble;

    public BubbleMatrix Matrix { get; private set; } = new(0);

    public BubbleMatrixGeometry Geometry { get; private set; } = new();

    /// <summary>The hanging bubbles, in the order they were hung.</summary>
    public List<BaseBubble> BubblesList { get; private set; } = [];

    /// <summary>The rubbers, which are in the grid but not on the hanging list.</summary>
    public List<Rubber> Rubbers { get; private set; } = [];

    /// <summary>What the turn waits for: a bubble is listed once for each flight, pop or strike that it has running.</summary>
    public List<BaseBubble> movingBullets { get; } = [];

    /// <summary>The record last laid out.</summary>
    public XMLLevel? levelData { get; private set; }

    public int RowsOnScreen { get; private set; }

    /// <summary>The height of the top row, in the space that the board container and the camera share.</summary>
    public float SpawnFieldTopPosY { get; private set; }

    private static GameController Session => GameController.Instance;

    private int InitRows => Geometry.Rows;

    public void SetUpLevel(XMLLevel level)
    {
        StartGrid(level.Rows, level.Columns);
        foreach (var tile in level.Tiles)
            LayOut(tile);
        levelData = level;
    }

    /// <summary>Places the board so that its top shows or, when it is too tall for that, its lowest row.</summary>
    public void SetupSpawnField()
    {
        var fits = Matrix.FarthestRow + 1 < RowsOnScreen;
        PlaceSpawnField(fits ? RowsOnScreen - InitRows : Matrix.FarthestRow + Matrix.AnchorRow - InitRows + 1, hasCeiling: true);
    }

    public void SetupEndlessSpawnField() => PlaceSpawnField(Matrix.AnchorRow, hasCeiling: false);

    /// <summary>A fresh, colourless bubble, off the grid.</summary>
    public BaseBubble SpawnBubbleOfType(BubbleType type, bool isOnCannonBase)
    {
        var bubble = BubbleTemplates.Spawn(type, isOnCannonBase ? ShooterController.Instance.BallParent : spawnField);
        bubble.SetUpData(new BaseBubbleData(type, BubbleColor.None, BubbleColor.None));
        bubble.Node.Layer = (int)(isOnCannonBase ? BubbleLayer.CannonBase : BubbleLayer.Hanging);
        bubble.IsHanging = !isOnCannonBase;
        return bubble;
    }

    public void HangBubble(BaseBubble bubble, Cell cell, bool isInit)
    {
        Matrix.Insert(bubble, cell, affectRow: true, isInit);
        bubble.SetJoint(CellToWorldPosition(cell));
        bubble.IsHanging = true;
        bubble.Node.Layer = (int)BubbleLayer.Hanging;
        if (!BubblesList.Exists(bubble.Equals))
            BubblesList.Add(bubble);
        bubble.OnHung();
    }

    /// <summary>Hangs a bubble as part of a lay-out, which never moves the camera.</summary>
    public void ArrangeBubbleCell(BaseBubble bubble, Cell cell)
    {
        bubble.Node.LocalPosition = Geometry.CellToLocalPosition(cell);
        HangBubble(bubble, cell, isInit: true);
    }

    /// <summary>Takes a landing shot into the board container.</summary>
    public void CollectBubble(BaseBubble bubble) => bubble.Node.SetParent(spawnField, keepWorldPlacement: true);

    public Vector2 CellToWorldPosition(Cell cell) => spawnField.ToWorld(Geometry.CellToLocalPosition(cell));

    protected override void Awake()
    {
        var extraHeight = ((float)Screen.Height / Screen.Width - DesignAspect) * LevelLayout.CanvasUnitsPerWorldUnit;
        RowsOnScreen = DesignRowsOnScreen + Math.Max(0, (int)(extraHeight / CellSize));
    }

    private void StartGrid(int rows, int columns)
    {
        Matrix = new BubbleMatrix(columns);
        Matrix.GrewDownwards += OnBoardGrew;
        (BubblesList, Rubbers) = ([], []);
        Geometry = new BubbleMatrixGeometry
        {
            Rows = rows,
            Columns = columns,
            CellSize = CellSize,
            AnchorPoint = LevelLayout.BoardTop,
            RowsOnScreen = RowsOnScreen,
        };
    }

    private BaseBubble LayOut(XMLTile tile)
    {
        var type = (BubbleType)tile.ID;
        var bubble = SpawnBubbleOfType(type, isOnCannonBase: false);
        bubble.SetTileData(tile);
        if (BubbleVarietyHelper.HasColorVariety(type))
            bubble.SetColor((BubbleColor)tile.Color, (BubbleColor)tile.SubColor);
        ArrangeBubbleCell(bubble, tile.Cell);
        return bubble;
    }

    private void PlaceSpawnField(int rowsUp, bool hasCeiling)
    {
        var topRowY = Geometry.CellToLocalPosition(new Cell(Matrix.AnchorRow, 0)).Y;
        spawnField.LocalY = Geometry.RowPitch * rowsUp;
        SpawnFieldTopPosY = spawnField.LocalY + topRowY;
        borderTop.LocalY = topRowY + CellSize / 2;
        borderTop.Active = hasCeiling;
        movingBullets.Clear();
        onDoneInitBubble?.Invoke();
    }
}
