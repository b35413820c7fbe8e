using Liveops.Adapter;

namespace Liveops;

/// <summary>Registers the kinds of event once the start-up scene is in place, ahead of the player's load.</summary>
public sealed class LiveopsStartUp : Component
{
    protected override void Start()
    {
        LiveopsRankingExpController.Initialize();
        GeneralAdapter.AssignDataCallback();
    }
}
