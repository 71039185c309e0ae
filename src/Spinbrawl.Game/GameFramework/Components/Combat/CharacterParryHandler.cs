using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Combat;

/// <summary>
/// The automatic parry of a character whose data enables it: every 5 s of game time it tries to open
/// a window, during which it shows the parry visual and rolls at speed 3; a contact in the window
/// consumes it. Each window that runs out is followed by the cooldown, during which tries are skipped.
/// States: idle; window (<see cref="IsParryActive"/>, visual shown); consumed window (the window's
/// routine still runs, nothing shown); cooldown. Both routines end when the character is deactivated.
/// </summary>
public sealed class CharacterParryHandler : Component, IParryable
{
    private const float TryInterval = 5f;
    private const float WindowSpeed = 3f;

    private CharacterData? _data;
    private IPoolManager<SceneObject>? _poolManager;
    private SceneObject? _activeVisual;
    private bool _onCooldown;
    private RoutineHandle _routine;
    private RoutineHandle _autoRoutine;
    private ISpeedModifier? _speedModifier;

    public bool IsParryActive { get; private set; }

    /// <summary>
    /// Takes the character's data and parts and starts the automatic loop when the data enables parrying.
    /// Whatever an earlier life of the character left (its loop, a window, a cooldown, the visual) is
    /// cleared first, so a character reused from the pool parries exactly as a new one.
    /// </summary>
    public void Initialize(CharacterData? data, ISpeedModifier? speedModifier, IPoolManager<SceneObject>? poolManager)
    {
        StopRoutine(_autoRoutine);
        StopRoutine(_routine);
        _autoRoutine = default;
        _routine = default;
        ReleaseVisual();
        IsParryActive = false;
        _onCooldown = false;

        _data = data;
        _speedModifier = speedModifier;
        _poolManager = poolManager;
        if (data is not null && data.parry.enabled)
        {
            _autoRoutine = StartRoutine(AutoParryLoop());
        }
    }

    /// <summary>Ends an open window at once; the window's routine still runs to its end and then starts the cooldown.</summary>
    public bool TryConsumeParry(CombatContext ctx)
    {
        if (!IsParryActive)
        {
            return false;
        }

        ReleaseVisual();
        IsParryActive = false;
        _speedModifier?.Reset();
        return true;
    }

    public float GetCounterStun() => _data?.parry.counterStun ?? 0f;

    /// <summary>Opens a window, restarting one that is open; skipped during the cooldown.</summary>
    public void TryActivateParry()
    {
        if (_data is null || !_data.parry.enabled)
        {
            Log.Info("[PARRY] Blocked: Parry disabled or missing data");
            return;
        }

        if (_onCooldown)
        {
            return;
        }

        if (_routine.IsRunning)
        {
            StopRoutine(_routine);
            ReleaseVisual();
        }

        _routine = StartRoutine(ParryRoutine(_data.parry.windowDuration, _data.parry.cooldown));
    }

    private IEnumerator<Wait> AutoParryLoop()
    {
        while (true)
        {
            yield return Wait.ForSeconds(TryInterval);
            TryActivateParry();
        }
    }

    private IEnumerator<Wait> ParryRoutine(float window, float cooldown)
    {
        IsParryActive = true;
        SpawnVisual();
        EventBus.Raise(new AudioEvent(GameAudioEvent.Counter));
        _speedModifier?.SetTemporarySpeed(WindowSpeed, window);
        yield return Wait.ForSeconds(window);

        ReleaseVisual();
        _routine = default;
        IsParryActive = false;
        _onCooldown = true;
        yield return Wait.ForSeconds(cooldown);

        _onCooldown = false;
    }

    private void SpawnVisual()
    {
        if (_poolManager is null)
        {
            return;
        }

        ReleaseVisual();
        _activeVisual = _poolManager.Get(PoolType.ParryVisual);
        if (_activeVisual is null)
        {
            return;
        }

        _activeVisual.Transform.SetParent(Transform, keepWorldPlacement: false);
        _activeVisual.Transform.LocalPosition = Vector2.Zero;
        _activeVisual.SetActive(true);
    }

    private void ReleaseVisual()
    {
        if (_activeVisual is null)
        {
            return;
        }

        if (SceneObject.IsAlive(_activeVisual))
        {
            _activeVisual.GetComponent<PooledObject>()?.ReturnToPool();
        }

        _activeVisual = null;
    }
}
