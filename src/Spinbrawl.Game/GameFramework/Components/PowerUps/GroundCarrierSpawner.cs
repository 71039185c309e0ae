using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// Sends ground carriers from the <see cref="PoolType.GroundCarrier"/> pool at <see cref="GroundY"/>.
/// Its animal is found by sampling: up to <see cref="MaxDraws"/> random kinds, the first with a ground
/// definition; none found is an error and the carrier goes as <see cref="AnimalType.Hopsa"/>.
/// </summary>
public sealed class GroundCarrierSpawner : CarrierSpawner
{
    public const int MaxDraws = 20;

    private float _groundY = -6.5f;

    /// <summary>The height ground carriers start at.</summary>
    public float GroundY
    {
        get => _groundY;
        set => _groundY = value;
    }

    protected override PoolType CarrierPool => PoolType.GroundCarrier;

    protected override float DrawStartY() => _groundY;

    protected override AnimalType ChooseAnimal()
    {
        ReadOnlySpan<AnimalType> types = AnimalTypes;
        for (int i = 0; i < MaxDraws; i++)
        {
            AnimalType candidate = types[Runtime.Random.Range(0, types.Length)];
            if (IsOfCategory(candidate, AnimalCategory.Ground))
            {
                return candidate;
            }
        }

        Log.Error("[GroundSpawner] No valid ground animal found");
        return AnimalType.Hopsa;
    }

    protected override PowerUpCarrier? FindCarrier(SceneObject obj) => obj.GetComponent<PowerUpGroundCarrier>();
}
