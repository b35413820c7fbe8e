namespace Story;

/// <summary>What one story's place is drawn from: its sheet, its items and its three dialogues.</summary>
public sealed class StorySceneData
{
    public string art = "";
    public string titleKey = "";

    /// <summary>The sheet's parts from back to front; an item's part holds an "_old" and a "_new" drawing.</summary>
    public string[] layers = [];
    public StoryItemData[] items = [];
    public LineData[] opening = [];
    public int repairInterval;
    public LineData[] afterRepair = [];
    public LineData[] closing = [];

    public static StorySceneData Of(IDScene id) => ShippedData.Read<StorySceneData>($"Story/scene{(int)id}");
}

public sealed class StoryItemData
{
    public string part = "";
    public string nameKey = "";

    /// <summary>"plain", "fire", "people" or "final".</summary>
    public string kind = "plain";

    /// <summary>Where the repair button stands, in the sheet's units from its top left.</summary>
    public float x, y;

    /// <summary>The parts that must be repaired before this one is offered.</summary>
    public string[] conditions = [];
    public SheetPoint? fire;
    public PersonData? person;
}

public sealed class SheetPoint
{
    public float x, y;
}

public sealed class PersonData
{
    public string cold = "", notCold = "", thanks = "";

    /// <summary>The repairs that warm the person up.</summary>
    public string[] warmedBy = [];
    public SheetPoint? speech;
}

public sealed class LineData
{
    public string speaker = "";

    /// <summary>"neutral", "happy" or "worried": a part of the speaker's portrait sheet.</summary>
    public string mood = "neutral";
    public string side = "left";
    public string textKey = "";
}

/// <summary>The people who speak in the stories.</summary>
public sealed class StoryCast
{
    public Speaker[] speakers = [];

    public static StoryCast Shipped => ShippedData.Read<StoryCast>("Story/cast");

    public Speaker Find(string name) => Array.Find(speakers, speaker => speaker.name == name) ?? speakers[0];
}

public sealed class Speaker
{
    public int id;
    public string name = "";
    public string nameKey = "";
    public string portrait = "";
    public string voice = "";
    public float pitch = 1;
}
