using System.Numerics;
using GameFramework.Components.Characters.Pippet;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Visuals;

/// <summary>
/// Attaches the kind's accessory, taken from the pool, at every initialisation. A character holds at
/// most one: the accessory of an earlier life is given back to its pool first, so respawns leak none.
/// Switching the character off only hides its accessory.
/// </summary>
public sealed class CharacterAccessoryHandler : Component
{
    private SceneObject? _currentAccessory;

    public SceneObject? CurrentAccessory => _currentAccessory;

    public void Initialize(PoolType accessoryPool, Vector2 accessoryOffset, IPoolManager<SceneObject>? pool, ICharacterPhysics? physics, ICharacterGraphics? graphics, CharacterStateMachine? stateMachine)
    {
        GiveBack();
        if (accessoryPool == PoolType.None || pool is null)
        {
            return;
        }

        _currentAccessory = pool.Get(accessoryPool);
        if (_currentAccessory is null)
        {
            return;
        }

        Transform t = _currentAccessory.Transform;
        t.SetParent(Transform, keepWorldPlacement: false);
        t.LocalPosition = accessoryOffset;
        t.LocalRotation = 0f;
        _currentAccessory.SetActive(true);
        _currentAccessory.GetComponent<PippetFollow>()?.Initialize(physics, graphics, stateMachine);
    }

    protected override void OnDisable()
    {
        if (SceneObject.IsAlive(_currentAccessory))
        {
            _currentAccessory!.SetActive(false);
        }
    }

    private void GiveBack()
    {
        SceneObject? old = _currentAccessory;
        _currentAccessory = null;
        if (!SceneObject.IsAlive(old))
        {
            return;
        }

        PooledObject? pooled = old!.GetComponent<PooledObject>();
        if (pooled is not null)
        {
            pooled.ReturnToPool();
        }
        else
        {
            Runtime.Destroy(old);
        }
    }
}
