using System.Numerics;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic;

/// <summary>
/// Places pooled effect objects on the character or in the world. It never gives them back: an
/// effect returns itself to its pool. Holds the pool handed to it at the character's set-up.
/// </summary>
public class CharacterVFXHandler : Component
{
    private IPoolManager<SceneObject>? _pool;

    public void Initialize(IPoolManager<SceneObject> pool) => _pool = pool;

    /// <summary>An effect as a child of this object at <paramref name="localOffset"/> (z ignored), or null.</summary>
    public SceneObject? PlayAttached(PoolType type, Vector3 localOffset) => Place(type, Transform, localOffset);

    /// <summary>An effect at the world <paramref name="position"/> (z ignored), under no parent, or null.</summary>
    public SceneObject? PlayWorld(PoolType type, Vector3 position) => Place(type, null, position);

    /// <summary>Takes an effect, puts it under <paramref name="parent"/> at the local position, unturned and unscaled, and activates it.</summary>
    private SceneObject? Place(PoolType type, Transform? parent, Vector3 position)
    {
        if (_pool is null)
        {
            Log.Warning("[VFX] Pool not initialized");
            return null;
        }

        SceneObject? effect = _pool.Get(type);
        if (effect is null)
        {
            return null;
        }

        Transform t = effect.Transform;
        t.SetParent(parent, keepWorldPlacement: false);
        t.LocalPosition = new Vector2(position.X, position.Y);
        t.LocalRotation = 0f;
        t.LocalScale = Vector2.One;
        effect.SetActive(true);
        return effect;
    }
}
