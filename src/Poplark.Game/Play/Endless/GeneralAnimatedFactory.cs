/*
 * Creates the moving pieces of the race and the ranking board behind one call, so callers name a
 * kind and get an IAnimated. GeneralAnimatedFactory looks the kind up in a table that Awake fills,
 * and passes the request to the matching factory. That factory creates the piece, puts it under
 * the parent through Place, and only then fills it from the configuration entry at the index.
 */
namespace Poplark.Play;

/// <summary>Makes one kind of race piece from its template and fills it.</summary>
public abstract class AnimatedFactory
{
    /// <param name="spawnPoint">A world position, or null where the parent's layout places the piece.</param>
    public abstract IAnimated CreateAndInitEntity(Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index);

    /// <summary>
    /// Parents the piece before setting Position, so the world position is applied under its final
    /// parent; with null the piece stays where the parent puts it.
    /// </summary>
    protected static T Place<T>(T piece, Vector2? spawnPoint, Node parent) where T : IAnimated
    {
        parent.AddChild(piece.Node);
        if (spawnPoint is { } world)
            piece.Node.Position = world;
        return piece;
    }
}

public sealed class AnimatedBotsFactory : AnimatedFactory
{
    public override IAnimated CreateAndInitEntity(Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index) =>
        Place(EndlessAnimatedBot.Create(), spawnPoint, parent).Do(piece => piece.Initialize(config, index));
}

public sealed class AnimatedRewardsFactory : AnimatedFactory
{
    public override IAnimated CreateAndInitEntity(Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index) =>
        Place(EndlessAnimatedRewards.Create(), spawnPoint, parent).Do(piece => piece.Initialize(config, index));
}

public sealed class OtherPlayerRewardFactory : AnimatedFactory
{
    /// <summary>
    /// Drops the caller's spawnPoint and passes null, so the parent alone places this piece;
    /// PlayerRewardFactory does the same.
    /// </summary>
    public override IAnimated CreateAndInitEntity(Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index) =>
        Place(AnimatedOtherPlayerReward.Create(), null, parent).Do(piece => piece.Initialize(config, index));
}

public sealed class PlayerRewardFactory : AnimatedFactory
{
    public override IAnimated CreateAndInitEntity(Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index) =>
        Place(AnimatedPlayerReward.Create(), null, parent).Do(piece => piece.Initialize(config, index));
}

/// <summary>Makes every race piece by its kind. Kinds and factories are paired by position.</summary>
public sealed class GeneralAnimatedFactory : Singleton<GeneralAnimatedFactory>
{
    /// <summary>
    /// Empty until Awake has run; before that CreateEntity finds no factory for any kind.
    /// </summary>
    private readonly Dictionary<GeneralEntityType, AnimatedFactory> factoryDictionary = [];

    public List<GeneralEntityType> entityType { get; init; } = [.. Enum.GetValues<GeneralEntityType>()];

    /// <summary>
    /// Must follow the order of entityType, by default the enum's values from 0 to 3. Zip stops at
    /// the shorter list, so a kind without a partner is left out and CreateEntity logs an error and
    /// returns null for it.
    /// </summary>
    public List<AnimatedFactory> factories { get; init; } =
        [new AnimatedBotsFactory(), new AnimatedRewardsFactory(), new OtherPlayerRewardFactory(), new PlayerRewardFactory()];

    public IAnimated? CreateEntity(GeneralEntityType type, Vector2? spawnPoint, Node parent, EndlessDataConfig config, int index)
    {
        if (factoryDictionary.TryGetValue(type, out var factory))
            return factory.CreateAndInitEntity(spawnPoint, parent, config, index);
        Log.Error($"Factory for entity type '{type}' not found.");
        return null;
    }

    protected override void Awake()
    {
        // A repeated kind keeps the later factory.
        foreach (var (type, factory) in entityType.Zip(factories))
            factoryDictionary[type] = factory;
    }
}

internal static class PieceBuilding
{
    /// <summary>
    /// Returns the piece it was given, which lets the void Initialize sit inside a single
    /// expression.
    /// </summary>
    public static T Do<T>(this T piece, Action<T> change)
    {
        change(piece);
        return piece;
    }
}
