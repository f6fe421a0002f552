/*
 * Gives tests a component whose hooks can be observed: each hook appends "label.hook" to a list
 * that several probes may share, so the list shows their relative order.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>A component that writes each hook it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    public Probe(List<string> journal, string name, int order = 0)
    {
        Journal = journal;
        Label = name;
        Order = order;
    }

    public List<string> Journal { get; }
    public string Label { get; }
    public int Order { get; }
    public Action<Probe>? OnTick { get; set; }
    public int Updates { get; private set; }

    /// <summary>
    /// Read by the world to sort updates; lower values run earlier.
    /// </summary>
    public override int UpdateOrder => Order;

    protected override void OnCreated() => Journal.Add($"{Label}.created");
    protected override void OnEnabled() => Journal.Add($"{Label}.enabled");
    protected override void OnDisabled() => Journal.Add($"{Label}.disabled");
    protected override void OnStarted() => Journal.Add($"{Label}.started");
    protected override void OnDestroyed() => Journal.Add($"{Label}.destroyed");

    protected override void OnUpdate()
    {
        // Counting and journaling come before OnTick, so an action that throws or destroys nodes
        // still leaves this update on record.
        Updates++;
        Journal.Add($"{Label}.update");
        OnTick?.Invoke(this);
    }
}
