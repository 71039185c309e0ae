using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.VisualFX;

/// <summary>
/// A one-shot pooled effect (a burst, a puff of smoke, a sparkle). Each time it is shown its animator
/// plays <see cref="StateName"/> from the start; the clip's closing event calls <see cref="OnEffectFinished"/>,
/// which gives the object back to its pool. Invariant: one showing returns the object once.
/// </summary>
public sealed class PooledEffect : Component
{
    public const string FinishedEvent = nameof(OnEffectFinished);

    private string _stateName = "Play";
    private Animator? _animator;
    private PooledObject? _pooledObject;

    /// <summary>The animator state played at every showing.</summary>
    public string StateName
    {
        get => _stateName;
        set => _stateName = value;
    }

    /// <summary>Animation event at the end of the effect's clip.</summary>
    public void OnEffectFinished()
    {
        if (SceneObject.ActiveSelf)
        {
            PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
        }
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _pooledObject = GetComponent<PooledObject>();
    }

    protected override void OnEnable() => _animator?.Play(_stateName, 0, 0f);
}
