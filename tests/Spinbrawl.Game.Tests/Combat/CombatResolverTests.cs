/*
 * Resolves single contacts with CombatResolver and compares the ordered outcomes with an expected
 * string. Each row of the table becomes a CombatContext built from two FakeCombatSide objects and,
 * where the row asks for them, FakeParry objects. They all write to one list, so a test fails on a
 * wrong order as well as on a wrong outcome. The other tests check the shield ranking, the
 * resolver's sorting and a rule without effects, using ShieldVsShieldRule directly or the small
 * PriorityRule.
 */
using GameFramework.Core.Combat;
using GameFramework.Core.Combat.Rules;
using static GameFramework.Core.Combat.DefenseType;

namespace Spinbrawl.Game.Tests.Combat;

public sealed class CombatResolverTests
{
    /// <summary>
    /// One contact. Parry: null no handler, false a closed window, true an open one. Attack: the attack's
    /// stun, null for none. Expected: the outcomes in the order they happen, "; "-separated —
    /// "parry X" a consumed parry, "shield X" a shield actually dropped, "stun X t", "hit X damage stun knockbackX".
    /// </summary>
    public sealed record Row(
        string Case,
        string Expected,
        DefenseType S = None,
        DefenseType T = None,
        bool? SParry = null,
        bool? TParry = null,
        float CounterStun = 2f,
        bool SInvulnerable = false,
        bool TInvulnerable = false,
        float Sx = 0f,
        float Tx = 1f,
        float? SAttack = null,
        float? TAttack = null)
    {
        /// <summary>
        /// Replaces the record's generated text, which would spell out all the properties, with the
        /// case name, so a failing row can be recognised at once.
        /// </summary>
        public override string ToString() => Case;
    }

    /// <summary>
    /// The sides stand at x 0 and x 1 unless a row moves them, so the target is pushed toward +x
    /// and the source toward -x; Sx: 2f puts the source on the right and flips the signs. Equal x
    /// counts as the source being on the left. An attack's own stun shows up only against an
    /// unshielded side: SAttack 1.5 gives "stun T 1.5", while SAttack 0.5 into a shield gives "stun
    /// S 1" for the attacker.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new("no shields, parries or attacks", ""),
        new("closed parry windows count as none", "", SParry: false, TParry: false),

        new("flame against unshielded", "hit T 1 1 +1; shield S", S: FlameShield),
        new("golden on target side", "hit S 1 1 -1; shield T", T: GoldenShield),
        new("aqua, victim on the left", "hit T 1 1 -1; shield S", S: AquaShield, Sx: 2f),
        new("thunder, equal x pushes toward +x", "hit T 1 1 +1; shield S", S: ThunderShield, Sx: 1f),
        new("normal shield neither hurts nor breaks", "", S: NormalShield),
        new("invulnerable victim: nothing, shield stays", "", S: FlameShield, TInvulnerable: true),
        new("only the victim's invulnerability counts", "hit T 1 1 +1; shield S", S: FlameShield, SInvulnerable: true),
        new("closed parry does not stop the shield", "hit T 1 1 +1; shield S", S: FlameShield, TParry: false),

        new("mirror, source left", "shield S; shield T; hit S 0 1 -1; hit T 0 1 +1", S: FlameShield, T: FlameShield),
        new("mirror, equal x", "shield S; shield T; hit S 0 1 -1; hit T 0 1 +1", S: NormalShield, T: NormalShield, Sx: 1f),
        new("mirror, source right", "shield S; shield T; hit S 0 1 +1; hit T 0 1 -1", S: GoldenShield, T: GoldenShield, Sx: 3f),

        new("flame beats thunder", "shield T; hit T 0 1 +1", S: FlameShield, T: ThunderShield),
        new("thunder loses to flame", "shield S; hit S 0 1 -1", S: ThunderShield, T: FlameShield),
        new("thunder beats aqua", "shield T; hit T 0 1 -1", S: ThunderShield, T: AquaShield, Sx: 2f),
        new("aqua beats flame", "shield T; hit T 0 1 +1", S: AquaShield, T: FlameShield),
        new("aqua loses to normal", "shield S; hit S 0 1 -1", S: AquaShield, T: NormalShield),
        new("golden beats normal", "shield T; hit T 0 1 -1", S: GoldenShield, T: NormalShield, Sx: 2f),
        new("normal loses to golden", "shield S; hit S 0 1 -1", S: NormalShield, T: GoldenShield),

        new("parry on target against two shields", "parry T; hit S 0 2 -6; shield S", S: FlameShield, T: AquaShield, TParry: true),
        new("parry beats an invulnerable shield bearer", "parry S; hit T 0 2 +6; shield T", T: FlameShield, SParry: true, TInvulnerable: true),
        new("parrier alone holds a shield and keeps it", "parry S; hit T 0 2 +6", S: GoldenShield, SParry: true),
        new("both parries, no shields: source parries", "parry S; hit T 0 2 +6", SParry: true, TParry: true),
        new("both parries, target on the left", "parry S; hit T 0 2 -6", SParry: true, TParry: true, Sx: 2f),
        new("counter stun 0 still pushes", "parry T; hit S 0 0 -6", TParry: true, CounterStun: 0f),
        new("parry outranks attacks", "parry T; hit S 0 2 -6", TParry: true, SAttack: 1f),

        new("unshielded attacker against a shield", "stun S 1; shield T", T: FlameShield, SAttack: 0.5f),
        new("target attacks a shield", "stun T 1; shield S", S: NormalShield, TAttack: 0.5f),
        new("source attacks an unshielded target", "stun T 1.5", SAttack: 1.5f),
        new("target attacks an unshielded source", "stun S 0.5", TAttack: 0.5f),
        new("shielded attacker against no shield: the attack decides", "stun T 1.5", S: FlameShield, SAttack: 1.5f),
        new("both attack: clash, nothing", "", T: FlameShield, SAttack: 1f, TAttack: 1f),
    };

    /// <summary>
    /// Builds one contact from the row, resolves it once and compares the whole log. For "flame
    /// against unshielded" the target logs "hit T 1 1 +1", then the source loses its shield, which
    /// joins to "hit T 1 1 +1; shield S".
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void TheFirstApplicableRuleDecides(Row row)
    {
        // Both sides and both parries must get this same list, otherwise the order between their
        // outcomes would be lost.
        var log = new List<string>();
        var source = new FakeCombatSide("S", row.Sx, row.S, log);
        var target = new FakeCombatSide("T", row.Tx, row.T, log);
        // The defence goes in twice: the context gets a copy, while each fake side consults its
        // own value to decide whether a removal is logged. A parry of false still creates a
        // FakeParry with a closed window; only null leaves the context without one.
        var ctx = new CombatContext(source, target)
        {
            SourceDefense = row.S,
            TargetDefense = row.T,
            SourceParry = row.SParry is { } sp ? new FakeParry("S", sp, row.CounterStun, log) : null,
            TargetParry = row.TParry is { } tp ? new FakeParry("T", tp, row.CounterStun, log) : null,
            SourceInvulnerability = new FakeInvulnerability { IsInvulnerable = row.SInvulnerable },
            TargetInvulnerability = new FakeInvulnerability { IsInvulnerable = row.TInvulnerable },
            SourceAttack = Attack(row.SAttack),
            TargetAttack = Attack(row.TAttack),
        };

        // Handed over backwards: the resolver's own ordering must restore the priorities.
        ICombatRule[] rules = GameRules();
        // Works in place, which is harmless because GameRules builds a new array on each call.
        Array.Reverse(rules);
        new CombatResolver(rules).Resolve(ctx);

        // An empty log joins to an empty string, which is what the rows without any outcome
        // expect.
        Assert.Equal(row.Expected, string.Join("; ", log));
    }

    /// <summary>
    /// Five shields give 20 ordered pairs, so each pairing is checked in both directions. Adding a
    /// shield kind means adding it to this list as well, or its ranking goes unchecked here.
    /// </summary>
    [Fact]
    public void EveryPairOfDifferentShieldsHasExactlyOneWinner()
    {
        DefenseType[] shields = { AquaShield, FlameShield, ThunderShield, NormalShield, GoldenShield };
        foreach (DefenseType a in shields)
        {
            foreach (DefenseType b in shields)
            {
                // Equal shields are skipped because they have no winner: the mirror rows in the
                // table expect both sides to lose their shield.
                if (a != b)
                {
                    // Exclusive or is true only when one call says true and the other false, so a
                    // pair where both win fails just like a pair where neither does.
                    Assert.True(ShieldVsShieldRule.Wins(a, b) ^ ShieldVsShieldRule.Wins(b, a), $"{a} against {b}");
                }
            }
        }
    }

    /// <summary>
    /// Guards the tie-break in the resolver's sorting. With priorities 5, 5 and 9 the last rule
    /// moves to the front, while the two fives must stay in the order they were given, so the sort
    /// has to be stable.
    /// </summary>
    [Fact]
    public void RulesOfEqualPriorityKeepTheirGivenOrder()
    {
        var first = new PriorityRule(5);
        var second = new PriorityRule(5);
        var high = new PriorityRule(9);

        var resolver = new CombatResolver(new ICombatRule[] { first, second, high });

        // PriorityRule does not define its own equality, so the elements are compared by reference
        // and swapping first and second would fail although their priorities match.
        Assert.Equal(new ICombatRule[] { high, first, second }, resolver.Rules);
    }

    /// <summary>
    /// The rule accepts the contact but does nothing in Apply, so any effect or log entry would
    /// have to come from the resolver itself.
    /// </summary>
    [Fact]
    public void ARuleThatAddsNothingLeavesTheContactUntouched()
    {
        var log = new List<string>();
        var ctx = new CombatContext(new FakeCombatSide("S", 0f, None, log), new FakeCombatSide("T", 1f, None, log));

        new CombatResolver(new ICombatRule[] { new PriorityRule(1) }).Resolve(ctx);

        Assert.Empty(ctx.Result.Effects);
        Assert.Empty(log);
    }

    /// <summary>
    /// The position in this list matters only between rules of equal priority, since the resolver
    /// sorts by priority.
    /// </summary>
    private static ICombatRule[] GameRules() =>
        new ICombatRule[]
        {
            new ParryVsShieldRule(), new ParryVsNoneRule(), new ShieldMirrorRule(), new ShieldVsShieldRule(),
            new SkillClashRule(), new SkillVsShieldRule(), new SkillVsNoneRule(), new ShieldVsNoneRule(),
            new NoInteractionRule(),
        };

    /// <summary>
    /// Null yields the default AttackData, which the rows treat as no attack. Any number, 0
    /// included, yields a contact attack with that stun.
    /// </summary>
    private static AttackData Attack(float? stun) =>
        stun is { } s ? new AttackData { Type = AttackType.Contact, Skill = SkillType.Counter, Stun = s } : default;

    /// <summary>
    /// Applies to every contact and changes nothing, so only its priority and its identity matter
    /// to the tests.
    /// </summary>
    private sealed class PriorityRule : ICombatRule
    {
        public PriorityRule(int priority) => Priority = priority;

        public int Priority { get; }

        public bool CanApply(CombatContext ctx) => true;

        public void Apply(CombatContext ctx)
        {
        }
    }
}
