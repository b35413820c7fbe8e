namespace Poplark.Engine;

/// <summary>A component that hears of the contacts of its node's collider. Both sides of a contact are told.</summary>
public interface IContactListener
{
    void OnTriggerEnter(Collider2D other) { }

    /// <summary>Every fixed step while inside a <see cref="TriggerZone"/>.</summary>
    void OnTriggerStay(Collider2D other) { }

    /// <summary>Left a <see cref="TriggerZone"/>, or was switched off inside one.</summary>
    void OnTriggerExit(Collider2D other) { }

    /// <summary>One solid body has knocked into another.</summary>
    void OnCollisionEnter(Collider2D other) { }
}
