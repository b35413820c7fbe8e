namespace Poplark.Meta;

/// <summary>
/// The map's heads-up display: the avatar and counters along the top, a column of feature icons down each side, and
/// the play button between the two bottom corners.
///
/// To give a feature an icon on the map:
/// <list type="number">
/// <item>Build the icon as a node, usually with <c>FeatureIcon.Of(art, caption, onClick)</c> (116 × 124); columns scale
/// it to fit. Name the node after the feature, so that tests and the driver can find it.</item>
/// <item>Add one line to <see cref="MapIcons.Table"/>: <c>(MapSlot.Endless, EndlessIcon.Create)</c>. If no
/// <see cref="MapSlot"/> fits, add one to the enumeration, in the column where it belongs.</item>
/// <item>Let the icon look after its own visibility: hide its node while the feature is closed and the column closes
/// up around it; show it again and it takes its place.</item>
/// </list>
/// Code that runs while the map is up may also call <see cref="Put"/> to place an icon it made itself.
/// </summary>
public sealed partial class MapHud : Singleton<MapHud>
{
    private readonly Dictionary<Node, MapSlot> placed = [];

    /// <summary>Puts the icon in the place, after any already there, and returns it.</summary>
    public Node Put(MapSlot slot, Node icon)
    {
        var column = ColumnOf(slot);
        int before = column.Children.Count(other => placed.TryGetValue(other, out var taken) && taken <= slot);
        icon.SetParent(column);
        icon.SiblingIndex = before;
        placed[icon] = slot;
        return icon;
    }

    /// <summary>The icons standing in the place, shown or not.</summary>
    public IEnumerable<Node> IconsIn(MapSlot slot) =>
        placed.Where(entry => entry.Value == slot && entry.Key.IsAlive()).Select(entry => entry.Key);

    protected override void Awake()
    {
        foreach (var (slot, create) in MapIcons.Table)
            Put(slot, create());
    }
}
