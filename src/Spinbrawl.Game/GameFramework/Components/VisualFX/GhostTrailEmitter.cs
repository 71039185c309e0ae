using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.VisualFX;

/// <summary>
/// Leaves fading after-images behind a character while switched on: every <see cref="Interval"/>
/// seconds of game time (the first one interval after switching on) it takes a pooled
/// <see cref="PoolType.GhostTrail"/> object and shows on it the source renderer's current sprite at
/// the source's placement, at <see cref="Alpha"/> opacity. Off until someone calls
/// <see cref="SetActive"/>; a character that comes back from its pool still switched on resumes emitting.
/// </summary>
public sealed class GhostTrailEmitter : Component
{
    private SpriteRenderer? _sourceRenderer;
    private float _interval = 0.5f;
    private float _alpha = 0.4f;
    private IPoolManager<SceneObject>? _poolSystem;
    private bool _active;
    private RoutineHandle _routine;

    /// <summary>The renderer whose sprite and transform are copied (set on the character template).</summary>
    public SpriteRenderer? SourceRenderer
    {
        get => _sourceRenderer;
        set => _sourceRenderer = value;
    }

    /// <summary>Seconds of game time between after-images.</summary>
    public float Interval
    {
        get => _interval;
        set => _interval = value;
    }

    /// <summary>Opacity of a new after-image, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = value;
    }

    public bool IsActive => _active;

    public void Initialize(IPoolManager<SceneObject> poolSystem) => _poolSystem = poolSystem;

    public void SetActive(bool active)
    {
        if (active == _active)
        {
            return;
        }

        _active = active;
        if (active)
        {
            StartEmitter();
        }
        else
        {
            StopEmitter();
        }
    }

    protected override void OnEnable()
    {
        // Routines end when the object is deactivated; an emitter still switched on starts over.
        if (_active)
        {
            StartEmitter();
        }
    }

    private void StartEmitter()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(Run());
    }

    private void StopEmitter()
    {
        StopRoutine(_routine);
        _routine = default;
    }

    private IEnumerator<Wait> Run()
    {
        while (_active)
        {
            yield return Wait.ForSeconds(_interval);
            SpawnGhost();
        }
    }

    private void SpawnGhost()
    {
        if (_poolSystem is null)
        {
            Log.Warning("GhostTrailEmitter: PoolSystem missing.");
            return;
        }

        if (_sourceRenderer is null)
        {
            return;
        }

        SceneObject? ghost = _poolSystem.Get(PoolType.GhostTrail);
        if (ghost is null)
        {
            return;
        }

        ghost.SetActive(true);
        Transform source = _sourceRenderer.Transform;
        ghost.GetComponent<GhostTrailVisual>()?.Show(_sourceRenderer.Sprite, source.Position, source.Rotation, source.LocalScale, new Color(1f, 1f, 1f, _alpha));
    }
}
