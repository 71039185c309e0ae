using System.Numerics;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// What the ground and flying spawners share. <see cref="Spawn"/> takes a carrier from its pool, starts it
/// at x = −<see cref="SpawnX"/> going right or x = +<see cref="SpawnX"/> going left (a fair draw), at the
/// height the kind chooses, activates it, draws the kind in its bubble from <see cref="CarrierPowerUpTable"/>
/// and an animal of the kind's category, and sets the carrier off. The draws come in that order.
/// </summary>
public abstract class CarrierSpawner : Component
{
    private float _spawnX = 10f;
    private AnimalDatabase? _animalDatabase;
    private IPoolManager<SceneObject>? _poolSystem;
    private AnimalType[] _animalTypes = Array.Empty<AnimalType>();

    /// <summary>Carriers start at x = −this or x = +this.</summary>
    public float SpawnX
    {
        get => _spawnX;
        set => _spawnX = value;
    }

    public AnimalDatabase? AnimalDatabase
    {
        get => _animalDatabase;
        set => _animalDatabase = value;
    }

    public IPoolManager<SceneObject>? PoolSystem
    {
        get => _poolSystem;
        set => _poolSystem = value;
    }

    /// <summary>Every animal kind, in enumeration order.</summary>
    protected ReadOnlySpan<AnimalType> AnimalTypes => _animalTypes;

    protected abstract PoolType CarrierPool { get; }

    /// <summary>Sends one carrier.</summary>
    public void Spawn()
    {
        SceneObject? obj = _poolSystem?.Get(CarrierPool);
        if (obj is null)
        {
            return;
        }

        bool fromLeft = Runtime.Random.Value > 0.5f;
        float x = fromLeft ? -_spawnX : _spawnX;
        HorizontalMoveDirection direction = fromLeft ? HorizontalMoveDirection.LeftToRight : HorizontalMoveDirection.RightToLeft;
        obj.Transform.Position = new Vector2(x, DrawStartY());
        obj.SetActive(true);

        PowerUpType kind = CarrierPowerUpTable.Draw(Runtime.Random);
        AnimalType animal = ChooseAnimal();
        PowerUpCarrier? carrier = FindCarrier(obj);
        if (carrier is null)
        {
            // Nothing would ever move it across: it goes straight back rather than stand there for good.
            PoolReturn.ReturnOrDeactivate(obj, obj.GetComponent<PooledObject>());
            return;
        }

        carrier.Initialize(PoolType.None, kind, direction, animal);
    }

    protected override void Awake() => _animalTypes = Enum.GetValues<AnimalType>();

    /// <summary>The start height of this carrier.</summary>
    protected abstract float DrawStartY();

    protected abstract AnimalType ChooseAnimal();

    protected abstract PowerUpCarrier? FindCarrier(SceneObject obj);

    /// <summary>The definition of the kind when it exists and belongs to <paramref name="category"/>.</summary>
    protected bool IsOfCategory(AnimalType type, AnimalCategory category)
    {
        AnimalDefinition? definition = _animalDatabase?.Get(type);
        return definition is not null && definition.Category == category;
    }
}
