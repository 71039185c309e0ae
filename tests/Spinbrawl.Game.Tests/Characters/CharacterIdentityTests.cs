/*
 * Checks how character identities receive their numbers and build their display names, using
 * objects made in a headless runtime. Expected numbers start at 1 in each test, so a test relies
 * on no count carrying over from an earlier one.
 */
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterIdentityTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void NumbersCountUpFrom1AndContinueAcrossASceneReload()
    {
        var identities = new List<CharacterIdentity>();
        _host.Runtime.Scenes.Register("Arena", runtime =>
        {
            for (int i = 0; i < 3; i++)
            {
                identities.Add(runtime.CreateObject($"Hero{i}").AddComponent<CharacterIdentity>());
            }
        });

        _host.Runtime.Scenes.LoadImmediately("Arena");
        // The reload runs the registered callback again and the list is not cleared, so three new
        // identities join the first three and six numbers are compared.
        _host.Runtime.Scenes.ReloadActiveScene();
        _host.Step();

        // Identities wake once their whole scene is built.
        Assert.Equal([1, 2, 3, 4, 5, 6], identities.Select(i => i.InstanceId));
    }

    [Fact]
    public void APooledCharacterWokenOnceKeepsItsNumberAndTakesANewKindAtEachSpawn()
    {
        var hero = _host.Runtime.CreateObject("Hero");
        var identity = hero.AddComponent<CharacterIdentity>();
        identity.Initialize(CharacterType.Fenwyr);

        // Switching the object off and on stands for a return to the pool and a new spawn. The
        // component stays the same, so only the kind given to Initialize changes.
        hero.SetActive(false);
        hero.SetActive(true);
        identity.Initialize(CharacterType.Lorra);

        Assert.Equal(1, identity.InstanceId);
        Assert.Equal("Lorra#1", identity.DisplayName);
    }

    [Fact]
    public void TheDisplayNameIsTheKindAHashAndTheNumber()
    {
        CharacterIdentity identity = _host.Runtime.CreateObject("Hero").AddComponent<CharacterIdentity>();
        // Starting at 1 accounts for the identity made above: 1 + 11 = 12, and the variable ends
        // up holding the last one.
        for (int i = 1; i < 12; i++)
        {
            identity = _host.Runtime.CreateObject("Hero").AddComponent<CharacterIdentity>();
        }

        identity.Initialize(CharacterType.Fenwyr);

        Assert.Equal("Fenwyr#12", identity.DisplayName);
    }
}
