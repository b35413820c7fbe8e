using Poplark.Look;

namespace Poplark.Play;

/// <summary>Says that a level's file is damaged, and leads back to the map.</summary>
public sealed class LevelFaultPopup : Popup
{
    public static void Show(string file)
    {
        var scenes = new LoadSceneHandle();
        Open(Dialog.Titled("level_fault_title")
            .Containing(
                Texts.Paragraph("level_fault_text"),
                Texts.Note(Phrase.Raw(file)).Named("File"),
                Buttons.Go("level_fault_back", () => scenes.LoadScene(SceneNames.Map)).Named("Back").OnBackKey())
            .Named("LevelFault").With(new LevelFaultPopup()).With(scenes));
    }
}
