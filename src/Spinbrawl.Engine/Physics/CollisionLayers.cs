namespace Spinbrawl.Engine.Physics;

/// <summary>
/// The 32 physics layers of a world: a name per layer and a symmetric collision matrix saying which
/// layers' colliders touch. Layer 0 is "Default"; every other layer starts unnamed, and every pair
/// of layers starts colliding. A change to the matrix refilters every collider of the world.
/// Invariant: <c>Collides(a, b) == Collides(b, a)</c> for every pair.
/// </summary>
public sealed class CollisionLayers
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    private readonly uint[] _masks = new uint[Count];

    internal CollisionLayers()
    {
        for (int i = 0; i < Count; i++)
        {
            _names[i] = string.Empty;
            _masks[i] = uint.MaxValue;
        }

        _names[0] = "Default";
    }

    /// <summary>Raised after a name or the matrix changed.</summary>
    internal event Action? Changed;

    /// <summary>The layer's name, or an empty text for an unnamed layer.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : string.Empty;

    /// <summary>The number of the layer with this name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentNullException.ThrowIfNull(name);
        _names[layer] = name;
        Changed?.Invoke();
    }

    /// <summary>Sets whether colliders on the two layers touch (both directions).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }

        Changed?.Invoke();
    }

    /// <summary>Makes the layer touch no layer at all.</summary>
    public void SetCollidesWithNothing(int layer)
    {
        CheckLayer(layer);
        for (int other = 0; other < Count; other++)
        {
            _masks[layer] &= ~(1u << other);
            _masks[other] &= ~(1u << layer);
        }

        Changed?.Invoke();
    }

    public bool Collides(int a, int b) => a is >= 0 and < Count && b is >= 0 and < Count && (_masks[a] & (1u << b)) != 0;

    /// <summary>The bit mask of the layers that <paramref name="layer"/> touches.</summary>
    public int CollisionMaskOf(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)_masks[layer]);
    }

    /// <summary>A layer mask with the bits of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] names)
    {
        uint mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1u << layer;
            }
        }

        return unchecked((int)mask);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
