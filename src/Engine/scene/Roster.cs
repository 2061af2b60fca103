namespace Marrowvale.Engine;

/// <summary>The components that want one callback, in the order in which they were shown.</summary>
internal sealed class Roster(Callbacks callback)
{
    private readonly List<Component> members = [];

    public void Add(Component component, Callbacks wanted)
    {
        if ((wanted & ~component.Listed & callback) == 0)
            return;
        component.Listed |= callback;
        members.Add(component);
    }

    /// <summary>Calls the members that are live; those shown meanwhile wait for the next round.</summary>
    public void Call(Action<Component> call)
    {
        var anyHidden = false;
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (!members[i].IsLive)
                anyHidden = true;
            else if (members[i].IsStarted)
                call(members[i]);
        }
        if (anyHidden)
            DropHidden();
    }

    /// <summary>Calls every live member once, those added meanwhile too, and forgets them.</summary>
    public void Drain(Action<Component> call)
    {
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Listed &= ~callback;
            if (members[i].IsLive)
                call(members[i]);
        }
        members.Clear();
    }

    public void DropHidden()
    {
        foreach (var member in members)
        {
            if (!member.IsLive)
                member.Listed &= ~callback;
        }
        members.RemoveAll(static member => !member.IsLive);
    }
}
