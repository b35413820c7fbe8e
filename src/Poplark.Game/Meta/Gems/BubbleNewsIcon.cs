namespace Poplark.Meta;

/// <summary>The way to the village paper's news on the map: it shows, from the free gems' level, only while the news
/// has an ad to offer, and the column closes up around it otherwise.</summary>
public sealed class BubbleNewsIcon : Component
{
    private Node face = null!;

    public static Node Create()
    {
        var icon = new BubbleNewsIcon();
        var face = FeatureIcon.Of("features/news", "news_label", icon.OnClick).Named("News").As(out icon.face).Hidden();
        face["Badge"].Active = true;
        return new Node(nameof(BubbleNewsIcon)).With(new Stack(isRow: false, 0)).With(icon).Containing(face);
    }

    public static bool IsOffered => DataController.Instance.Player.CurrentLevel >= FreeGem.UNLOCK_LEVEL
        && AdsController.Instance.IsOffered(Placements.News) && App.Service<INetwork>().IsReachable;

    public void OnClick() => FreeGemPopup.Spawn();

    protected override void OnEnable() => Run(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            face.Active = IsOffered;
            yield return Wait.Seconds(1);
        }
    }
}
