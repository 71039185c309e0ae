using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// Sends flying carriers from the <see cref="PoolType.FlyingCarrier"/> pool at a height drawn in
/// [<see cref="MinY"/>, <see cref="MaxY"/>]. Every spawn looks every animal kind up and picks one of those
/// with a flying definition; none is an error and the carrier goes as <see cref="AnimalType.Hopsa"/>.
/// </summary>
public sealed class FlyingCarrierSpawner : CarrierSpawner
{
    private readonly List<AnimalType> _candidates = new();
    private float _minY = 2f;
    private float _maxY = 6f;

    public float MinY
    {
        get => _minY;
        set => _minY = value;
    }

    public float MaxY
    {
        get => _maxY;
        set => _maxY = value;
    }

    protected override PoolType CarrierPool => PoolType.FlyingCarrier;

    protected override float DrawStartY() => Runtime.Random.Range(_minY, _maxY);

    protected override AnimalType ChooseAnimal()
    {
        _candidates.Clear();
        ReadOnlySpan<AnimalType> types = AnimalTypes;
        for (int i = 0; i < types.Length; i++)
        {
            if (IsOfCategory(types[i], AnimalCategory.Flying))
            {
                _candidates.Add(types[i]);
            }
        }

        if (_candidates.Count == 0)
        {
            Log.Error("[FlyingSpawner] No valid flying animals found");
            return AnimalType.Hopsa;
        }

        return _candidates[Runtime.Random.Range(0, _candidates.Count)];
    }

    protected override PowerUpCarrier? FindCarrier(SceneObject obj) => obj.GetComponent<PowerUpFlyingCarrier>();
}
