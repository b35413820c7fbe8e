using Poplark.Play;

namespace Poplark.Board;

/// <summary>
/// The designers' level editor, a screen of its own that no menu leads to: paint bubbles on a grid of cells and write
/// the level's file where the game reads its shipped levels.
/// </summary>
public sealed partial class MapEditor : Singleton<MapEditor>, IWheelHandler
{
    public const string SceneName = "LevelEditor";

    /// <summary>The editor's screen, in canvas units: landscape, so that the grid and the palette sit side by side.</summary>
    public const int ScreenWidth = 1600, ScreenHeight = 1000;

    private const int StartRows = 18, StartColumns = 11, StartBalls = 90;
    private const float SaveReportDelay = 0.5f;

    /// <summary>Canvas units the grid moves for each notch of the wheel.</summary>
    private const float WheelStep = 60;

    /// <summary>Canvas units between the grid's edge and its first row.</summary>
    private const float GridMargin = 14;

    public int cellSize = 100;
    public int rows, columns, currentLevel, totalBalls, partnerCombo = 1;
    public bool isHexGrid = true;
    public int[] ratingScores = [0, 0, 0];

    public List<EditorTile> listTiles { get; } = [];
    public Dictionary<Cell, EditorTile> editorTileDictionary { get; private set; } = [];
    public List<XMLTile> listXMLTiles { get; } = [];
    public Dictionary<string, EditorBall> editorBalls { get; } = [];
    public EditorBall? CurrentEditorBall { get; private set; }
    public bool IsSpawning { get; set; }
    public float anchorPosY { get; private set; }

    /// <summary>The file that a save writes, under the content's resources.</summary>
    public string LevelFile => Content.Current.PathOf($"Resources/{Frame.Constants.LevelData.Path}{currentLevel}.xml");

    public void OnPlusLevel() => SetLevel(currentLevel + 1);

    public void OnMinusLevel() => SetLevel(Math.Max(1, currentLevel - 1));

    public void OnPlusBalls() => SetBalls(totalBalls + 1);

    public void OnMinusBalls() => SetBalls(Math.Max(1, totalBalls - 1));

    public void Select(EditorBall ball)
    {
        CurrentEditorBall?.SetSelected(false);
        CurrentEditorBall = ball;
        ball.SetSelected(true);
    }

    /// <summary>Paints a cell with the brush: the same bubble again empties it, another colour on a plain one makes it two-coloured.</summary>
    public void Paint(EditorTile tile)
    {
        if (CurrentEditorBall is not { } brush)
            return;
        var data = tile.Data;
        if (data.ID == (int)brush.ID && data.Color == (int)brush.Color)
            tile.Clear();
        else if (data.ID == (int)BubbleType.Normal && brush.ID == BubbleType.Normal)
            ShowDuo(tile, (BubbleColor)data.Color, brush.Color);
        else
            tile.Show(brush.ID, brush.Color, brush.Color, brush.Picture, brush.Cover);
    }

    public void EndStroke()
    {
        IsSpawning = false;
        foreach (var tile in listTiles)
            tile.Release();
    }

    /// <summary>Rebuilds the grid at its new size and paints back what still fits.</summary>
    public void OnSetMap()
    {
        var painted = PaintedTiles();
        SetUpMap();
        foreach (var tile in painted.Where(tile => tile.X < rows && tile.Y < columns))
            PaintBack(tile);
    }

    public void OnSave()
    {
        if (currentLevel == 0)
        {
            popup.ShowUp("Level not set...", isStatus: true);
            return;
        }
        listXMLTiles.Clear();
        listXMLTiles.AddRange(PaintedTiles());
        var record = new XMLLevel
        {
            Rows = rows,
            Columns = columns,
            TotalBalls = totalBalls,
            RatingScores = [.. ratingScores],
            Tiles = [.. listXMLTiles],
            Mode = modeChoice.Value,
            Difficulty = difficultyChoice.Value,
            PartnerCombo = partnerCombo,
            Source = $"Level{currentLevel}",
        };
        // A level that the game would refuse to play is no level saved.
        if (record.FindFault(needsStars: record.Mode != (int)GameMode.Endless) is { } fault)
        {
            popup.ShowUp($"Not saved. {fault}", isStatus: true, isError: true);
            return;
        }
        var saved = record.Save(LevelFile);
        var level = currentLevel;
        After(SaveReportDelay, () => popup.ShowUp(saved ? $"Level{level} saved successfully!" : "Saving failed", isStatus: true, isError: !saved));
    }

    public void OnLoad()
    {
        popup.SetOnButtonYes(() =>
        {
            popup.Hide();
            Load();
        });
        popup.ShowUp($"Load data for Level {currentLevel} ?", isYesNo: true);
    }

    public void OnWheel(float notches)
    {
        gridContent.LocalY = Math.Max(0, gridContent.LocalY - (notches * WheelStep));
        gridContent.LocalY = Math.Min(gridContent.LocalY, Math.Max(0, (rows * cellSize) + (2 * GridMargin) - gridArea.Height));
    }

    protected override void Start()
    {
        (rows, columns, currentLevel, totalBalls, ratingScores) = (StartRows, StartColumns, 1, StartBalls, [0, 0, 0]);
        isHexGrid = hexToggle.IsOn;
        ShowFields();
        AttachFields();
        BuildPalette();
        SetUpMap();
        modeChoice.Value = difficultyChoice.Value = 1;
        NextFrame(() => modeChoice.Value = difficultyChoice.Value = 0);
    }

    protected override void Update()
    {
        // A stroke ends wherever the finger lifts, on a cell or not.
        if (IsSpawning && Input.PointerWentUp)
            EndStroke();
    }

    private void Load()
    {
        XMLLevel? record;
        try
        {
            record = XMLLevel.LoadFromResources(Frame.Constants.LevelData.Path + currentLevel);
        }
        catch (InvalidDataException error)
        {
            popup.ShowUp(error.Message, isStatus: true, isError: true);
            return;
        }
        if (record == null)
        {
            SetUpMap();
            return;
        }
        if (record.Tiles.Length == 0)
            return;
        (rows, columns, totalBalls, partnerCombo) = (record.Rows, record.Columns, record.TotalBalls, record.PartnerCombo);
        if (record.RatingScores is { Length: XMLLevel.StarCount } stars)
            ratingScores = [.. stars];
        ShowFields();
        SetUpMap();
        foreach (var tile in record.Tiles)
            PaintBack(tile);
        modeChoice.Value = Math.Clamp(record.Mode, 0, modeChoice.Options.Count - 1);
        difficultyChoice.Value = Math.Clamp(record.Difficulty, 0, difficultyChoice.Options.Count - 1);
    }

    /// <summary>A tile from a file or from the grid before it was rebuilt; one whose kind or cell is unknown here stays empty.</summary>
    private void PaintBack(XMLTile tile)
    {
        if (!editorTileDictionary.TryGetValue(tile.Cell, out var cell))
            return;
        if (tile.ID == (int)BubbleType.DuoColor)
            ShowDuo(cell, (BubbleColor)tile.Color, (BubbleColor)tile.SubColor);
        else if (editorBalls.TryGetValue(EditorBall.KeyOf((BubbleType)tile.ID, (BubbleColor)tile.Color), out var ball))
            cell.Show(ball.ID, ball.Color, ball.Color, ball.Picture, ball.Cover);
    }

    private void ShowDuo(EditorTile tile, BubbleColor main, BubbleColor second)
    {
        if (BubbleVarietyHelper.GetBubbleColorSprite(BubbleType.Normal, main) is not { } picture)
            return;
        tile.Show(BubbleType.DuoColor, main, second, picture, Art.Get($"bubbles/duo#{second.ArtName()}_half"));
    }

    private List<XMLTile> PaintedTiles() => [.. listTiles.Where(tile => !tile.IsEmpty).Select(tile => new XMLTile(tile.Data))];

    private void SetLevel(int level)
    {
        currentLevel = level;
        levelField.Text = $"{level}";
    }

    private void SetBalls(int balls)
    {
        totalBalls = balls;
        ballsField.Text = $"{balls}";
    }

    private void ShowFields()
    {
        (levelField.Text, ballsField.Text, rowsField.Text, columnsField.Text, partnerField.Text) =
            ($"{currentLevel}", $"{totalBalls}", $"{rows}", $"{columns}", $"{partnerCombo}");
        for (var i = 0; i < XMLLevel.StarCount; i++)
            starFields[i].Text = $"{ratingScores[i]}";
    }

    /// <summary>
    /// Each field writes its number on every change. An edit that ends on text that is no whole number changes nothing:
    /// the value from before the edit comes back.
    /// </summary>
    private void AttachFields()
    {
        Bind(levelField, () => currentLevel, value => currentLevel = value);
        Bind(ballsField, () => totalBalls, value => totalBalls = value);
        Bind(rowsField, () => rows, value => rows = Math.Clamp(value, 1, XMLLevel.MaxRows));
        Bind(columnsField, () => columns, value => columns = Math.Clamp(value, 2, XMLLevel.MaxColumns));
        Bind(partnerField, () => partnerCombo, value => partnerCombo = value);
        for (var i = 0; i < XMLLevel.StarCount; i++)
        {
            var star = i;
            Bind(starFields[i], () => ratingScores[star], value => ratingScores[star] = value);
        }
        hexToggle.Changed += on => isHexGrid = on;
    }

    private static void Bind(TextField field, Func<int> read, Action<int> write)
    {
        int? before = null;
        field.Changed += text =>
        {
            before ??= read();
            if (WholeNumber(text) is { } value)
                write(value);
        };
        field.EndedEditing += text =>
        {
            if (WholeNumber(text) == null && before is { } kept)
            {
                write(kept);
                field.Text = $"{read()}";
            }
            before = null;
        };
    }

    private static int? WholeNumber(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The colour kinds in every colour, the two rubbers, then the colourless kinds.</summary>
    private void BuildPalette()
    {
        foreach (var row in BubbleVarietyHelper.bubbleSprites.Where(row => row.bubbleType is not (BubbleType.DuoColor or BubbleType.Rubber)))
        {
            foreach (var color in BubbleVarietyHelper.Colors)
            {
                if (BubbleVarietyHelper.GetBubbleColorSprite(row.bubbleType, color) is { } picture)
                    AddEntry(row.bubbleType, color, $"{color}", picture);
            }
        }
        var rubber = BubbleVarietyHelper.GetBubbleColorSprite(BubbleType.Rubber, BubbleColor.Red) ?? Art.Get(BubbleTemplates.ArtOf(BubbleType.Rubber));
        AddEntry(BubbleType.Rubber, BubbleColor.Red, "Up", rubber);
        AddEntry(BubbleType.Rubber, BubbleColor.Blue, "Down", rubber);
        foreach (var type in BubbleVarietyHelper.specialBubbleTypes)
            AddEntry(type, BubbleColor.None, $"{type}", Art.Get(BubbleTemplates.ArtOf(type)));
    }

    private void AddEntry(BubbleType type, BubbleColor color, string name, Sprite picture)
    {
        var entry = PaletteEntry(type, color, name, picture, BubbleVarietyHelper.GetBubbleCover(type));
        editorBalls[entry.Key] = entry;
    }

    /// <summary>Builds the grid anew, all empty: odd rows one cell shorter and half a cell over when the grid is hexagonal.</summary>
    private void SetUpMap()
    {
        foreach (var tile in listTiles)
            tile.Node.Destroy();
        listTiles.Clear();
        editorTileDictionary = [];
        // From the anchor on the grid's top edge, with a margin over the first row.
        anchorPosY = -(cellSize / 2f) - GridMargin;
        for (var row = 0; row < rows; row++)
        {
            var shortened = isHexGrid && row % 2 == 1;
            for (var column = 0; column < columns - (shortened ? 1 : 0); column++)
            {
                var x = shortened ? (cellSize * (column - (columns / 2) + 1)) - (cellSize / 2) : cellSize * (column - (columns / 2));
                var tile = Cell(row, column).At(x, anchorPosY - (row * cellSize)).Get<EditorTile>();
                tile.Clear();
                listTiles.Add(tile);
                editorTileDictionary[tile.Cell] = tile;
            }
        }
        NextFrame(() => gridContent.LocalY = 0);
    }
}
