using GameFramework.Events;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>Every record of one type raised on the bus from its creation until it is disposed.</summary>
internal sealed class Heard<TEvent> : IDisposable
{
    public Heard()
    {
        EventBus.Subscribe<TEvent>(Add);
    }

    public List<TEvent> Events { get; } = new();

    public void Dispose() => EventBus.Unsubscribe<TEvent>(Add);

    private void Add(TEvent e) => Events.Add(e);
}
