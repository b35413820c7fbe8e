/*
 * Each component keeps its index here in its slot, so Remove blanks the entry without a search,
 * and the next Call closes the gaps first.
 */
namespace Poplark.Engine;

/// <summary>The live components that override one per-frame call-back. It may change while it is being called.</summary>
internal sealed class CallList(Hook hook)
{
    private readonly List<Component?> members = [];
    private bool hasGaps;

    public void Add(Component component)
    {
        if (!component.Overrides(hook))
            return;
        component.Slot(hook) = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        if (!component.Overrides(hook))
            return;
        // Blanking shifts nothing, so a Call under way neither skips nor repeats a member.
        members[component.Slot(hook)] = null;
        hasGaps = true;
    }

    public void Call()
    {
        if (hasGaps)
            CloseGaps();
        // The count is fixed beforehand, so members added by a call-back wait for the next Call.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { HasStarted: true } component)
                component.Call(hook);
        }
    }

    private void CloseGaps()
    {
        hasGaps = false;
        members.RemoveAll(static member => member is null);
        // From [A, null, B], B's slot goes from 2 to 1.
        for (int i = 0; i < members.Count; i++)
            members[i]!.Slot(hook) = i;
    }
}
