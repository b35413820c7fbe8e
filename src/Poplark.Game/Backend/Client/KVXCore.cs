using KVX.Models;

namespace KVX;

/// <summary>The game's one backend client.</summary>
public sealed class KVXCore : KVXBehaviour
{
    private readonly KVXRequestResolver requestResolver = new();
    private readonly KVXResponseResolver responseResolver = new();

    /// <summary>A stand-by made because no client was set up. It has no application id, so it never logs in.</summary>
    public bool isDecoy { get; private set; }

    public static KVXCore Instance => instance as KVXCore ?? CreateDecoy();

    /// <summary>Readies the coders of the client's packed records before the first scene, away from the game's thread.</summary>
    public static void Initialize() => _ = WireFormat.Prepare();

    public static KVXCore Create(string name) => SceneSet.Current.Persistent.Root.AddChild(new Node(name)).Add<KVXCore>();

    public override IKVXRequestResolver GetRequestResolver() => requestResolver;

    protected override IKVXResponseResolver GetResponseResolver() => responseResolver;

    protected override LoginInfo GetLoginInfo(string appId) => new(appId, LoginInfo.DefaultPlatform);

    protected override void Awake()
    {
        if (instance is KVXCore { isDecoy: false })
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        instance?.Node.Destroy();
        Node.App.Post(Node.MakePersistent);
        SetRequestContentType(RequestContentType.MessagePack);
        base.Awake();
    }

    private static KVXCore CreateDecoy()
    {
        Poplark.Engine.Log.Error("KVX is NOT set up!!! Please drag KVXObject to the scene and fill in appId");
        var decoy = Create("KVX Decoy");
        decoy.isDecoy = true;
        return decoy;
    }
}
