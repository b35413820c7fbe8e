namespace Poplark.Engine;

public sealed class Button : Component, IPressHandler
{
    public event Action? Clicked;

    /// <summary>Raised when <see cref="IsPressed"/> or <see cref="Interactable"/> changes, for whatever shows them.</summary>
    public event Action? Changed;

    /// <summary>Raised before <see cref="Clicked"/>, for feedback that <see cref="ClearListeners"/> must not remove.</summary>
    public event Action? Tapped;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool IsPressed { get; private set => Change(ref field, value); }

    public void ClearListeners() => Clicked = null;

    /// <summary>Acts as a tap would, as for the back key.</summary>
    public void Click()
    {
        if (!Interactable || !IsLive)
            return;
        Tapped?.Invoke();
        Clicked?.Invoke();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnDisable() => IsPressed = false;

    private void Change(ref bool field, bool value)
    {
        if (field == value)
            return;
        field = value;
        Changed?.Invoke();
    }
}
