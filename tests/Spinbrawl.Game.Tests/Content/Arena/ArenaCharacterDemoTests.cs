/*
 * Loads the demo scene, adds the pooled characters to it and lets them roll for two seconds, then
 * checks each one's state, speed, position, collider and sprite. The characters come from the same
 * match object that registered the scenes, so they are built as in a match.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Content.Arena;

/// <summary>The six kinds, the match's own characters from their pool, rolling in the placeholder arena as the real parts drive them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ArenaCharacterDemoTests : GameStaticsTest
{
    [Fact]
    public void SixKindsRollInTheirSpinStateSpeedingUpToTheirTopSpeedInsideTheArena()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        IReadOnlyList<CharacterBootstrapper> characters = ArenaCharacterDemo.Add(host.Runtime, scenes.Match);

        // Two seconds must be enough to accelerate to the top speed of 30 checked below.
        host.StepSeconds(2f);

        Assert.Equal(6, characters.Count);
        Assert.False(host.Runtime.Log.Contains(Spinbrawl.Engine.Diagnostics.LogLevel.Error, ""));
        foreach (CharacterBootstrapper character in characters)
        {
            SceneObject root = character.SceneObject;
            Assert.Equal(CharacterTemplate.Name, root.Name);
            Assert.IsType<CharacterSpinState>(character.GetStateMachine()!.CurrentState);
            Assert.Equal(30f, root.GetComponent<CharacterSpeedModifier>()!.MoveSpeed, 3);
            // The body's speed is compared to one decimal place, more loosely than the modifier's
            // three, as it comes out of the physics simulation.
            Assert.Equal(30f, root.GetComponent<Rigidbody2D>()!.LinearVelocity.Length(), 1);
            Assert.Equal(CharacterTemplate.BallRadius, root.GetComponent<CircleCollider>()!.Radius);
            // This tests the character's centre, not its whole ball, against the inner area.
            Assert.True(scenes.DemoLayout.Inner.Contains(root.Transform.Position), $"{root.Name} at {root.Transform.Position}");
            var sprite = root.GetComponentInChildren<SpriteRenderer>()!;
            Assert.Equal(CharacterAnimators.RollingJumping, root.GetComponentInChildren<Animator>()!.GetCurrentStateName());
            // The sprite shown depends on the animation's progress, so any rolling frame of the
            // character's own kind is accepted.
            Assert.Contains(sprite.Sprite, TestContent.Library.Characters.Sprites(root.GetComponent<CharacterIdentity>()!.Type).Rolling);
        }

        // Besides the kinds, this fixes the order of the returned list and the numbering from 1 to
        // 6.
        Assert.Equal(["Vantor#1", "Grumwald#2", "Pippet#3", "Lorra#4", "Dunrik#5", "Fenwyr#6"], characters.Select(c => c.GetComponent<CharacterIdentity>()!.DisplayName));
        // The holder is two levels above a character, with one object in between, and must itself
        // be a root of the active scene.
        Assert.Same(host.Runtime.Scenes.ActiveScene.FindRoot(ArenaCharacterDemo.HolderName), characters[0].Transform.Parent!.Parent!.SceneObject);
    }
}
