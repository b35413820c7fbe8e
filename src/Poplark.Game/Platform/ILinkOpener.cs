namespace Poplark.Platform;

/// <summary>Hands things to the program that the player has chosen for them.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an http, https or mailto address; anything else is refused.</summary>
    void OpenUrl(string url);

    /// <summary>Shows a PNG picture that the game wrote to its data folder.</summary>
    void OpenPicture(string name);
}
