/*
 * Builds the level editor's screen in code: a backdrop, a masked grid on the left, and a side
 * panel with the level's settings, buttons and brush palette. BuildScene calls Build, which
 * creates the editor first and fills its control fields while laying out the nodes. The editor's
 * Start then relies on those fields, and has PaletteEntry make the brushes and Cell make the grid.
 * Palette entries are made once, but cells are destroyed and made anew whenever the map is set up.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Play;

namespace Poplark.Board;

public sealed partial class MapEditor
{
    /// <summary>The grid's cell on this screen, so that 18 rows fit beside the controls.</summary>
    private const int ScreenCellSize = 50;

    /// <summary>
    /// The starting 18 rows need 18 * 50 + 2 * 14 = 928 units, so they fit the height of 940
    /// without scrolling.
    /// </summary>
    private const float GridWidth = 640, GridHeight = 940, SideWidth = 860;
    private const float FieldWidth = 120, WideField = 150, SmallButton = 64;

    /// <summary>A palette entry: its width, its height with the name under the picture, and the picture's size.</summary>
    private const float EntrySize = 68, EntryHeight = 86, EntryPicture = 52, EntryGap = 4;

    /// <summary>
    /// Eleven entries take 11 * 68 + 10 * 4 = 788 of the inset's 800 units. The inset's height
    /// follows PaletteRows, not the number of brushes, so more than 33 entries need another row
    /// here.
    /// </summary>
    private const int EntriesPerRow = 11, PaletteRows = 3;

    /// <summary>Small, for the longest names to fit an entry: the palette is for designers.</summary>
    private static readonly TextStyle EntryName = TextStyles.Note with { Size = 15, LeastSize = 12 };

    private TextField levelField = null!, ballsField = null!, rowsField = null!, columnsField = null!, partnerField = null!;
    /// <summary>
    /// Build fills the three places by index, while ShowFields and AttachFields loop up to
    /// StarCount. A different count needs its fields added in Build too.
    /// </summary>
    private readonly TextField[] starFields = new TextField[XMLLevel.StarCount];
    private Toggle hexToggle = null!;
    /// <summary>
    /// The options are the enum names, and a save writes the chosen index as the number of the mode
    /// or difficulty. That holds only while the enum values run from 0 without gaps.
    /// </summary>
    private Dropdown modeChoice = null!, difficultyChoice = null!;
    private SimplePopup popup = null!;
    /// <summary>
    /// The mask on gridArea clips gridContent, which the wheel moves. The cells hang under anchor
    /// inside that content, so they scroll together.
    /// </summary>
    private Node gridArea = null!, gridContent = null!, anchor = null!, palette = null!;

    public static Node BuildScene() => new Node(SceneName).Containing(
        new Node("Camera").With(new Camera()),
        Canvas.Create("Editor", Depth.Screen).Containing(Build()));

    /// <summary>
    /// The hex toggle is switched on during the build, before Start copies it to isHexGrid and
    /// begins listening for changes.
    /// </summary>
    private static Node Build()
    {
        // The editor must exist before the tree, because the out arguments and click handlers
        // below refer to it. The cell size is set here so that Start's first SetUpMap already uses
        // 50, not the default 100.
        var editor = new MapEditor { cellSize = ScreenCellSize };
        return new Node("MapEditor").Filling().With(new HitArea()).With(editor).Containing(
            Picture.Backdrop("backdrops/chapter_01"),
            Panels.Wood(GridWidth + 40, GridHeight + 40).Named("GridFrame").Pinned(Anchor.Left, (GridWidth / 2) + 40, 0).Containing(
                Panels.Inset(GridWidth, GridHeight).Named("Grid").With(new Mask { CornerRadius = 16 }).As(out editor.gridArea).Containing(
                    new Node("Content").Sized(GridWidth, GridHeight).As(out editor.gridContent).Containing(
                        new Node("Anchor").Pinned(Anchor.Top).As(out editor.anchor)))),
            Panels.Framed(SideWidth, GridHeight + 40).Named("Side").Pinned(Anchor.Right, -(SideWidth / 2) - 40, 0).Stacking(18, 36,
                Texts.Heading(Phrase.Raw("Level editor"), SideWidth - 80),
                Stack.Row(12,
                    Caption("Level"), Step("-", editor.OnMinusLevel).Named("LevelMinus"), Field("LevelField", FieldWidth, out editor.levelField),
                    Step("+", editor.OnPlusLevel).Named("LevelPlus"), Caption("Balls"), Step("-", editor.OnMinusBalls).Named("BallsMinus"),
                    Field("BallsField", FieldWidth, out editor.ballsField), Step("+", editor.OnPlusBalls).Named("BallsPlus")),
                Stack.Row(12,
                    Caption("Rows"), Field("RowsField", FieldWidth, out editor.rowsField), Caption("Columns"),
                    Field("ColumnsField", FieldWidth, out editor.columnsField), Caption("Hex"),
                    Forms.Check().Named("HexToggle").Do(node => (editor.hexToggle = node.Get<Toggle>()).IsOn = true)),
                Stack.Row(12,
                    Caption("Stars"), Field("Star1Field", WideField, out editor.starFields[0]), Field("Star2Field", WideField, out editor.starFields[1]),
                    Field("Star3Field", WideField, out editor.starFields[2])),
                Stack.Row(12,
                    Caption("Mode"), Forms.Choice(240, Enum.GetNames<GameMode>()).Named("ModeChoice").Do(node => editor.modeChoice = node.Get<Dropdown>()),
                    Caption("Partner"), Field("PartnerField", FieldWidth, out editor.partnerField)),
                Stack.Row(12,
                    Caption("Difficulty"),
                    Forms.Choice(240, Enum.GetNames<Difficulty>()).Named("DifficultyChoice").Do(node => editor.difficultyChoice = node.Get<Dropdown>())),
                Stack.Row(20,
                    Buttons.Text(Phrase.Raw("Set map"), Tone.Teal, editor.OnSetMap, 220, Buttons.SmallHeight).Named("SetMap"),
                    Buttons.Text(Phrase.Raw("Load"), Tone.Teal, editor.OnLoad, 200, Buttons.SmallHeight).Named("Load"),
                    Buttons.Go(Phrase.Raw("Save"), editor.OnSave, 200, Buttons.SmallHeight).Named("Save")),
                Panels.Inset(SideWidth - 60, (PaletteRows * (EntryHeight + EntryGap)) + 32).Named("Palette").Containing(
                    Grid.Of(EntriesPerRow, EntryGap).Named("Entries").As(out editor.palette))),
            SimplePopup.Create().Sorted(Depth.Popup).Do(node => editor.popup = node.Get<SimplePopup>()));
    }

    private static Node Caption(string text) => Texts.Snug(Phrase.Raw(text), TextStyles.Strong, 140);

    private static Node Step(string sign, Action onClick) =>
        Buttons.Of(Picture.Of(Tone.Teal.ArtIn("rounds"), SmallButton).Containing(Texts.Line(Phrase.Raw(sign), TextStyles.On(Tone.Teal, 36), 40)), onClick);

    /// <summary>
    /// The node goes into the layout and its text field goes out to the caller, so one call both
    /// places a control and fills the editor's reference to it.
    /// </summary>
    private static Node Field(string name, float width, out TextField field) =>
        Forms.Field(width).Named(name).As(out field);

    /// <summary>An empty cell of the grid, with room for a bubble and for the half of a second colour.</summary>
    private Node Cell(int row, int column)
    {
        // SetUpMap spaces cells by the full cellSize, so this leaves a gap of 2: a cell of 50 is
        // drawn 48 wide.
        var size = cellSize - 2;
        var avatar = new Node("Avatar").Sized(size, size).Hidden().With(new Image());
        var second = new Node("Second").Sized(size, size).Hidden().With(new Image());
        var node = new Node($"Cell{row}-{column}").Sized(size, size).With(new HitArea()).Containing(
            Picture.Of("board/dot_rim", size * 0.4f).Faded(0.35f), avatar, second);
        // X holds the row and Y the column, which is how OnSetMap compares them with the map's
        // size. The tile's Cell is also the key under which SetUpMap files it.
        var tile = new EditorTile { avatar = avatar.Get<Image>(), subAvatar = second.Get<Image>(), Data = new XMLTile(EditorTile.Empty, 0, 0) { X = row, Y = column } };
        // The cell has no position yet. SetUpMap places the returned node, measuring from the
        // anchor at the top of the grid.
        anchor.AddChild(node.With(tile));
        return node;
    }

    /// <summary>An entry of the palette: the kind's picture as a painted cell shows it, over its name.</summary>
    private EditorBall PaletteEntry(BubbleType type, BubbleColor color, string name, Sprite picture, Sprite? cover)
    {
        var selection = Picture.Of("icons/tick", 30).Named("Selected").Pinned(Anchor.TopRight, -6, -6).Hidden();
        // The offset is -5 - 52 / 2 = -31, half the picture plus a gap of 5 from the top, which
        // leaves the lower part of the entry to the name.
        var look = new Node("Picture").Sized(EntryPicture, EntryPicture).With(new Image { Sprite = picture })
            .Pinned(Anchor.Top, 0, -5 - (EntryPicture / 2));
        // As a child of the picture, the cover turns with it.
        if (cover != null)
            look.AddChild(new Node("Cover").Sized(EntryPicture, EntryPicture).With(new Image { Sprite = cover }));
        // The two rubbers share one sprite and differ by colour: red is "Up" and blue is "Down".
        // Only the picture gets the half turn, so the name and the tick stay upright.
        if (type == BubbleType.Rubber && color == BubbleColor.Blue)
            look.LocalRotation = 180;
        var label = Texts.Line(Phrase.Raw(name), EntryName, EntrySize - 4).Named("Name").Docked(Anchor.Bottom, 0, 5);
        var entry = new EditorBall { ID = type, Color = color, Name = name, Picture = picture, Cover = cover, Selection = selection };
        // The node is named by the same key under which AddEntry files the entry and PaintBack
        // looks it up.
        palette.AddChild(Picture.Stretched("kit/panels#field", EntrySize, EntryHeight).Named(entry.Key).With(new HitArea()).With(entry)
            .Containing(look, label, selection));
        return entry;
    }
}
