namespace Poplark.Frame;

public sealed class FunnelData
{
    public int priority;
    public string actionName = "";
    public string description = "";
}

/// <summary>The steps of the two funnels, and which of them this install has reported.</summary>
public sealed class FunnelTrackingDataSO : BaseConfigScriptable
{
    private readonly Funnel main = new("funnel");
    private readonly Funnel endless = new("funnel_endless");

    public override void LoadData()
    {
        main.Load();
        endless.Load();
    }

    /// <summary>The step, the first time it is asked for; null after that and for an unknown one. The caller saves the log.</summary>
    public FunnelData? ReturnDataWithDescription(string description) => main.Take(description);

    /// <inheritdoc cref="ReturnDataWithDescription"/>
    public FunnelData? ReturnEndlessDataWithDescription(string description) => endless.Take(description);

    public void SaveFunnelLog() => main.Save();

    public void SaveEndlessFunnelLog() => endless.Save();

    private sealed class Funnel(string name)
    {
        private FunnelDataWrapper? steps;
        private FunnelLogWrapper reported = new();

        private string LogFile => name + ".dat";

        public void Load()
        {
            steps = ShippedData.ReadIfShipped<FunnelDataWrapper>(name);
            reported = App.Current.Storage.ReadJson<FunnelLogWrapper>(LogFile) ?? new FunnelLogWrapper();
        }

        public FunnelData? Take(string description)
        {
            if (reported.funnels.Contains(description) || steps?.data.Find(s => s.description == description) is not { } step)
                return null;
            reported.funnels.Add(description);
            return step;
        }

        public void Save() => App.Current.Storage.WriteJson(LogFile, reported);
    }

    private sealed class FunnelDataWrapper
    {
        public List<FunnelData> data = [];
    }

    private sealed class FunnelLogWrapper
    {
        public List<string> funnels = [];
    }
}
