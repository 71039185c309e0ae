/*
 * Checks that the attack a character offers follows from its machine's current state: the provider
 * is given the machine once and asked after the state has been entered.
 */
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Combat;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterAttackProviderTests : GameStaticsTest
{
    [Theory]
    [InlineData("counter", AttackType.Contact, SkillType.Counter, 1f)]
    [InlineData("spin", AttackType.None, SkillType.None, 0f)]
    [InlineData("dash", AttackType.None, SkillType.None, 0f)]
    [InlineData("none", AttackType.None, SkillType.None, 0f)]
    public void OnlyTheCounterStateAttacks(string state, AttackType type, SkillType skill, float stun)
    {
        var rig = new CharacterRig();
        var provider = rig.Root.AddComponent<CharacterAttackProvider>();
        provider.Initialize(rig.Machine);
        // The "none" row leaves the machine without a current state, and the provider must then
        // answer with the empty attack instead of failing.
        if (state != "none")
        {
            rig.Enter(state switch { "counter" => rig.Factory.Counter(), "spin" => rig.Factory.Spin(), _ => rig.Factory.DashAttack() });
        }

        AttackData attack = provider.GetAttack();

        // The whole value is compared, so a state that does not attack must also leave skill and
        // stun at their empty values.
        Assert.Equal(new AttackData { Type = type, Skill = skill, Stun = stun }, attack);
    }
}
