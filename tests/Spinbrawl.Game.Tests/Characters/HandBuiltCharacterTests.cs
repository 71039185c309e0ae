/*
 * Runs the demo scene with its hand-built characters in a headless host and checks the outcome
 * after two simulated seconds. Unlike tests built on recording fakes, it reads the real
 * components: state, speed, body, animator and sprite must agree for each character. The scene is
 * registered and loaded before the characters are added, and time is stepped before they are
 * collected.
 */
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>The six kinds assembled by hand in the placeholder arena, rolling as the real parts drive them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HandBuiltCharacterTests : GameStaticsTest
{
    [Fact]
    public void Six_kinds_roll_in_their_spin_state_speeding_up_to_their_top_speed_inside_the_arena()
    {
        var host = new HeadlessHost();
        var scenes = new GameScenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        ArenaCharacterDemo.Add(host.Runtime);
        var characters = new List<HandBuiltCharacter>();

        // Gives the characters time to speed up to 30; the checks below read the values reached by
        // then.
        host.StepSeconds(2f);
        host.Runtime.Objects.FindAll(characters);

        Assert.Equal(6, characters.Count);
        Assert.False(host.Runtime.Log.Contains(Spinbrawl.Engine.Diagnostics.LogLevel.Error, ""));
        foreach (HandBuiltCharacter character in characters)
        {
            SceneObject root = character.SceneObject;
            Assert.IsType<CharacterSpinState>(character.StateMachine!.CurrentState);
            // Compared to three decimals, whereas the body's measured speed below is compared to
            // one.
            Assert.Equal(30f, root.GetComponent<CharacterSpeedModifier>()!.MoveSpeed, 3);
            Assert.Equal(30f, root.GetComponent<Rigidbody2D>()!.LinearVelocity.Length(), 1);
            Assert.True(scenes.DemoLayout.Inner.Contains(root.Transform.Position), $"{root.Name} at {root.Transform.Position}");
            var sprite = root.GetComponentInChildren<SpriteRenderer>()!;
            Assert.Equal(CharacterAnimators.RollingJumping, root.GetComponentInChildren<Animator>()!.GetCurrentStateName());
            // The sprite on show must belong to the rolling set of this character's own type,
            // which a wrong catalog entry would break even if the animator state were right.
            Assert.Contains(sprite.Sprite, CharacterCatalog.Shared.Sprites(root.GetComponent<CharacterIdentity>()!.Type).Rolling);
        }

        // Pins the order in which FindAll returned the characters as well as their names and
        // numbers.
        Assert.Equal(["Vantor#1", "Grumwald#2", "Pippet#3", "Lorra#4", "Dunrik#5", "Fenwyr#6"], characters.Select(c => c.GetComponent<CharacterIdentity>()!.DisplayName));
        Assert.Equal(ArenaCharacterDemo.HolderName, characters[0].Transform.Parent!.Name);
    }
}
