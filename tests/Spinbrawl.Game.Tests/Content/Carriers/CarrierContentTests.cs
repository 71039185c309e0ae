/*
 * Checks the animals that carry power-ups across the arena, the bubble that shows what they carry,
 * and the pools and spawners that use them. The first three tests read the shared templates
 * directly, without running a scene. The last loads the gameplay scene and compares the spawners'
 * numbers with the arena's inner bounds. The class belongs to an xUnit collection, so it does not
 * run in parallel with other classes in that collection.
 */
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Content.Carriers;

[Collection(GameStaticsCollection.Name)]
public sealed class CarrierContentTests : GameStaticsTest
{
    private static CarrierTemplates Templates => TestContent.Library.Carriers;

    [Fact]
    public void EveryAnimalKindHasItsOwnLookAndBothWaysOfCrossingHaveAtLeastTwo()
    {
        var sprites = new HashSet<Sprite>();
        var colours = new HashSet<Spinbrawl.Engine.Mathematics.Color>();
        foreach (AnimalType type in Enum.GetValues<AnimalType>())
        {
            AnimalDefinition definition = Templates.Database.Get(type)!;
            Assert.Equal(type, definition.Type);
            AnimatorController controller = definition.AnimatorOverride!;
            // Each animal's controller must have all three states, whether the animal runs or
            // flies; a missing one fails here on the null state.
            foreach (string state in new[] { PowerUpGroundCarrier.JumpState, PowerUpFlyingCarrier.FlapState, PowerUpGroundCarrier.FreedState })
            {
                AnimationClip clip = controller.BaseLayer.FindState(Animator.StringToHash(state))!.Clip!;
                Assert.True(clip.Loop);
                foreach (SpriteKeyframe key in clip.SpriteCurves[0].Keys)
                {
                    sprites.Add(key.Sprite!);
                }
            }

            if (definition.Category == AnimalCategory.Ground)
            {
                // Only ground animals have their collider checked. Lifting it by half its height
                // puts its lower edge at the object's origin: a height of 1 needs an offset of
                // 0.5.
                Assert.True(definition.ColliderSize.X > 0.5f && definition.ColliderSize.Y > 0.5f, $"{type}: {definition.ColliderSize}");
                Assert.Equal(definition.ColliderSize.Y * 0.5f, definition.ColliderOffset.Y);
            }

            colours.Add(Templates.Art.For(type).Figure.Body);
        }

        int animals = Enum.GetValues<AnimalType>().Length;
        // The set keeps each sprite once. Jump and flap are both read, yet the move frames are
        // counted once per animal, so the two states have to share their frames while no two
        // animals share any.
        Assert.Equal(animals * (CarrierArt.MoveFrames + CarrierArt.FreedFrames), sprites.Count);
        Assert.Equal(animals, colours.Count);
        Assert.True(Templates.Database.animals.Count(a => a!.Category == AnimalCategory.Ground) >= 2);
        Assert.True(Templates.Database.animals.Count(a => a!.Category == AnimalCategory.Flying) >= 2);
    }

    [Fact]
    public void TheBubbleHasAStateForEveryPowerUpKindShowingThatKindsIcon()
    {
        PowerUpArt icons = TestContent.Library.PowerUps.Art;
        foreach (PowerUpType kind in Enum.GetValues<PowerUpType>())
        {
            // States are looked up by the hash of the enum name, so renaming a kind without
            // renaming its state breaks the lookup.
            AnimatorState state = Templates.BubbleController.BaseLayer.FindState(Animator.StringToHash(kind.ToString()))!;
            SpriteCurve icon = Assert.Single(state.Clip!.SpriteCurves);
            Assert.Equal(CarrierTemplates.BubbleIconPath, icon.Path);
            // None must show an empty bubble, and Rings uses the first frame of the ring animation
            // in place of an icon.
            Sprite? expected = kind switch
            {
                PowerUpType.None => null,
                PowerUpType.Rings => icons.Ring[0],
                _ => icons.Icon(kind),
            };
            Assert.Same(expected, icon.Keys[0].Sprite);
        }
    }

    [Fact]
    public void TheMatchPoolsHoldTheCarriersAndTheBubbleUnderTheirOwnNames()
    {
        PoolConfig config = TestContent.Library.Match.CreatePoolConfig();
        foreach (PoolType type in new[] { PoolType.GroundCarrier, PoolType.FlyingCarrier, PoolType.PowerUpVisual })
        {
            PoolDefinition pool = Assert.Single(config.pools, d => d.type == type);
            Assert.Equal(type.ToString(), pool.template!.Name);
            // Templates have to be inactive here; the pool also needs at least one object from the
            // start.
            Assert.False(pool.template.Active);
            Assert.True(pool.initialSize > 0);
        }
    }

    /// <summary>Carriers cross inside the walls and above the floor, and their bubbles stay under the ceiling.</summary>
    [Fact]
    public void TheGameplaySceneSendsCarriersAcrossItsOwnArena()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);

        CarrierSpawnOrchestrator orchestrator = host.Runtime.Objects.FindFirst<CarrierSpawnOrchestrator>()!;
        GroundCarrierSpawner ground = orchestrator.GroundSpawner!;
        FlyingCarrierSpawner flying = orchestrator.FlyingSpawner!;
        Assert.Same(Templates.Database, ground.AnimalDatabase);
        Assert.Same(Templates.Database, flying.AnimalDatabase);
        Assert.NotNull(ground.PoolSystem);
        // Both spawners must draw on the same pool system, not on two with equal settings.
        Assert.Same(ground.PoolSystem, flying.PoolSystem);

        ArenaLayout layout = ArenaLayout.Match;
        float wall = layout.Inner.Max.X;
        // An instance is made only to read the flyer's limits, which the spawners do not hold.
        PowerUpFlyingCarrier flyer = host.Runtime.Instantiate(Templates.FlyingCarrier).GetComponent<PowerUpFlyingCarrier>()!;
        // Carriers start inside the wall, by 0.6 to 2 units: with a wall at 10, SpawnX may lie
        // from 8 to 9.4.
        Assert.InRange(ground.SpawnX, wall - 2f, wall - 0.6f);
        Assert.Equal(ground.SpawnX, flying.SpawnX);
        Assert.Equal(ground.SpawnX, flyer.LimitX);
        Assert.InRange(ground.GroundY, layout.Inner.Y, layout.Inner.Y + 0.2f);
        const float HalfAnimal = 0.5f;
        // The highest point of a flight is the top spawn height plus the largest swing plus half
        // an animal's height.
        float flyerTop = flying.MaxY + flyer.MaxAmplitude + HalfAnimal;
        Assert.True(flyerTop < layout.Inner.Max.Y, $"a flyer reaches {flyerTop}");
        // The lowest point of the bubble is its centre less its radius, and it has to stay more
        // than 2 units above the floor.
        Assert.True(flying.MinY + flyer.VisualSpawnOffset.Y - CarrierArt.BubbleRadius > layout.Inner.Y + 2f, "a flyer's bubble stays clear of the floor");
        Assert.True(CarrierTemplates.GroundBubbleOffset.Y + ground.GroundY + CarrierArt.BubbleRadius < layout.Inner.Max.Y);
    }
}
