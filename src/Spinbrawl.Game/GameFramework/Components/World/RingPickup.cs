using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.Rings;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.World;

/// <summary>
/// A ring on a trigger collider. The first wallet whose own collider object enters it takes
/// <see cref="amount"/> rings; the ring sounds, shows its collected sparkle when it came from a pool,
/// and vanishes. Invariant: one pickup is consumed at most once per activation, even when two wallets
/// enter it in the same step.
/// </summary>
public sealed class RingPickup : Component, ITriggerEnterHandler, IPoolInjectable<SceneObject>
{
    public int amount = 1;

    /// <summary>Destroy the object on pickup; otherwise deactivate it. Neither gives it back to a pool.</summary>
    public bool destroyOnPickup = true;

    private IPoolManager<SceneObject>? _poolManager;
    private bool _consumed;

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolManager = poolManager;

    protected override void OnEnable() => _consumed = false;

    public void OnTriggerEnter(Collider other)
    {
        if (_consumed)
        {
            return;
        }

        IRingWallet? wallet = other.SceneObject.GetComponent<IRingWallet>();
        if (wallet is null)
        {
            return;
        }

        _consumed = true;
        wallet.Add(amount);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        ShowCollected();

        if (destroyOnPickup)
        {
            Runtime.Destroy(SceneObject);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    private void ShowCollected()
    {
        SceneObject? sparkle = _poolManager?.Get(PoolType.RingCollected);
        if (sparkle is null)
        {
            return;
        }

        sparkle.Transform.Position = Transform.Position;
        sparkle.Transform.Rotation = 0f;
        sparkle.SetActive(true);
    }
}
