using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public sealed class ArenaCombatDemoTests : GameStaticsTest
{
    [Fact]
    public void TheShieldedPairMeetsAndThunderLosesToFlame()
    {
        var host = new HeadlessHost();
        var scenes = new GameScenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        ArenaCombatDemo.Add(host.Runtime, scenes.ArenaLayout);
        Transform holder = host.Runtime.Scenes.ActiveScene.FindRoot(ArenaCombatDemo.HolderName)!.Transform;
        CharacterShieldManager vantor = holder.Find("Vantor")!.SceneObject.GetComponent<CharacterShieldManager>()!;
        CharacterShieldManager grumwald = holder.Find("Grumwald")!.SceneObject.GetComponent<CharacterShieldManager>()!;

        host.Step(2);
        Assert.Equal(PowerUpType.Flame, vantor.CurrentShieldType);
        Assert.Equal(PowerUpType.Thunder, grumwald.CurrentShieldType);

        host.Step(200);
        Assert.Equal(PowerUpType.Flame, vantor.CurrentShieldType);
        Assert.Equal(PowerUpType.None, grumwald.CurrentShieldType);
        Assert.Equal("Sprite", Assert.Single(Children(grumwald.Transform)));
    }

    private static List<string> Children(Transform t)
    {
        var names = new List<string>();
        for (int i = 0; i < t.ChildCount; i++)
        {
            names.Add(t.GetChild(i).Name);
        }

        return names;
    }
}
