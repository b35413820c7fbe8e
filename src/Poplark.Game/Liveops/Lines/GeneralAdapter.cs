namespace Liveops.Adapter;

/// <summary>Ties the event controllers to the line store, and the scheduler to the map.</summary>
public static class GeneralAdapter
{
    public static void AssignDataCallback()
    {
        LiveopsDataAdapter.onStartEvent += DataWrapperLiveops.StartEvent;
        LiveopsDataAdapter.onEndEvent += DataWrapperLiveops.EndEvent;
        LiveopsDataAdapter.onSaveData += DataWrapperLiveops.SaveCurrentEventDataToLine;
        LiveopsDataAdapter.onGetData = DataWrapperLiveops.GetLineData;
        SceneSet.Current.ActiveChanged += (_, scene) =>
        {
            if (UpdateCaller.IsMap(scene))
                LiveopsMetaController.CheckStartNewEvent();
        };
    }
}
