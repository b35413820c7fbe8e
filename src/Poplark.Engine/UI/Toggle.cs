/*
 * Shows one of two optional nodes by a single flag, and flips that flag on a click while
 * Interactable is true. Clicks go through IsOn, which raises Changed after SetSilently has updated
 * flag and nodes.
 */
namespace Poplark.Engine;

/// <summary>A switch that shows one node while on and another while off.</summary>
public sealed class Toggle(Node? whileOn = null, Node? whileOff = null) : Component, IPressHandler
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        whileOn?.Active = on;
        whileOff?.Active = !on;
    }

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    /// <summary>
    /// Matches the nodes to the starting flag without raising Changed.
    /// </summary>
    internal override void OnAdded() => SetSilently(isOn);
}
