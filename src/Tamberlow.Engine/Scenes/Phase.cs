/*
 * Keeps the components for one callback sorted by run order. Join only queues a newcomer; the next
 * Run admits the queue, calls the live members and drops the others. A bit in JoinedPhases marks a
 * component as taken, so it cannot join twice.
 */
namespace Tamberlow.Engine.Scenes;

/// <summary>The components that take one per-frame callback, in an order that is the same from run to run.</summary>
internal sealed class Phase(Callback callback)
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];
    private readonly int bit = 1 << (int)callback;

    public void Join(Component component)
    {
        if (!component.Traits.Overrides(callback) || (component.JoinedPhases & bit) != 0)
            return;
        component.JoinedPhases |= bit;
        joining.Add(component);
    }

    public void Run()
    {
        Admit();
        int kept = 0;
        // Live members are packed to the front in place. Liveness is read just before each call,
        // so a component disabled by an earlier member is skipped and dropped.
        for (int i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.IsLive)
            {
                members[kept++] = component;
                component.Invoke(callback);
            }
            else
            {
                component.JoinedPhases &= ~bit;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    /// <summary>Lets go of every member, as if none had ever joined.</summary>
    public void Clear()
    {
        foreach (var component in members)
            component.JoinedPhases &= ~bit;
        foreach (var component in joining)
            component.JoinedPhases &= ~bit;
        members.Clear();
        joining.Clear();
    }

    private void Admit()
    {
        foreach (var component in joining)
        {
            int index = members.Count;
            // Equal orders keep the order of joining: 0 joining [0, 0, 5] goes in at index 2.
            while (index > 0 && members[index - 1].Traits.Order > component.Traits.Order)
                index--;
            members.Insert(index, component);
        }

        joining.Clear();
    }
}
