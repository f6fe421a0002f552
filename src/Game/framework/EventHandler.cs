using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Base of every component that receives events. Registrations made through <see cref="RegisterEvent"/> are
/// remembered, so destroying the component removes them and it receives nothing further.
/// </summary>
public class EventHandler : Component
{
    private Action<EventDef, LogicEvent>? mhandler;
    private readonly List<EventDef> _registered = new();

    public Action<EventDef, LogicEvent>? Handler { set => mhandler = value; }

    /// <summary>Receives a delivered record. Overrides call this base version first.</summary>
    public virtual void HandleEvent(EventDef ev, LogicEvent le) => mhandler?.Invoke(ev, le);

    /// <summary>Whether the handler holds registrations (a panel that does is not kept when it closes).</summary>
    public bool HasRegistrations => _registered.Count > 0;

    public void RegisterEvent(EventDef ev)
    {
        _registered.Add(ev);
        EventMgrHelper.Ins.RegisterEventHandler(ev, this);
    }

    public void UnRegisterEvent(EventDef ev)
    {
        _registered.Remove(ev);
        EventMgrHelper.Ins.UnRegisterEventHandler(ev, this);
    }

    /// <summary>Drops every registration of this handler; called when the component is destroyed.</summary>
    protected override void OnDestroyed()
    {
        if (_registered.Count == 0 || !EventMgrHelper.HasInstance) return;
        var queue = EventMgrHelper.Ins;
        foreach (var ev in _registered) queue.UnRegisterEventHandler(ev, this);
        _registered.Clear();
    }
}
