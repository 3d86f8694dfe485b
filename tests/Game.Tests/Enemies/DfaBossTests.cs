/*
 * Drives the second boss with small hand-built attack tables, and with the shipped one where set
 * pieces matter. The helpers at the bottom nest: Gun and Rocket make skills, State groups them,
 * Pattern adds a health threshold and a pause, and Attack numbers the patterns. Spawn hands the
 * table to the boss before its Init, and most tests then call UntilFighting, because the boss
 * enters shielded and does not attack until it has arrived. Time moves only through the world's
 * frame calls, at 60 frames a second.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;

namespace Game.Tests.Enemies;

/// <summary>The data-driven boss engine through the gunship: states and skills on slots, pattern switches, moves, rockets, shields and the mended faults.</summary>
public sealed class DfaBossTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StatesRunInKeyOrderWithoutShuffleTheFirstOnePauseAfterTheArrival()
    {
        // The 0.5 second pause is 30 frames. With the arrival's frame counted, 28 more frames stop
        // just short of the first state.
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.5f, false, "0,1,2", null, State(Gun(0, 0f, 1)), State(Gun(1, 0f, 1)), State(Gun(2, 0f, 1)))));
        _world.UntilFighting(boss);
        Assert.True(boss.isCanRunAttack);
        Assert.True(boss.weaknessFX!.ActiveSelf);
        Assert.False(boss.isStateRunning);
        // The arrival's frame counts toward the pause.
        _world.Frames(28);
        Assert.False(boss.isStateRunning);

        var order = new List<int>();
        bool running = false;
        for (int f = 0; f < 60 * 6 && order.Count < 6; f++)
        {
            _world.Frames(1);
            // Only the change from idle to running is recorded, so a state lasting several frames
            // is listed once.
            if (boss.isStateRunning && !running)
            {
                // currentIndexState is a position in the play order, not a state key; the list
                // turns it into the key given in Pattern.
                order.Add(boss.lstIndexsStateInPattern[boss.currentIndexState]);
            }

            running = boss.isStateRunning;
        }

        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, order);
    }

    /// <summary>
    /// The thresholds are first, 0.85, 0.7, 0.55 and 0.4. A share of 0.5 is at or under the first
    /// four but above 0.4, giving Pattern4. In the last row 0.95 has not even come down to the
    /// first threshold of 0.9, and the change still moves on to Pattern2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, TypePattern.Pattern4)]
    [InlineData(0.8f, 1f, TypePattern.Pattern2)]
    [InlineData(0.1f, 1f, TypePattern.Pattern5)]
    [InlineData(0.95f, 0.9f, TypePattern.Pattern2)]
    public void TheNewPatternIsTheLastOfTheLeadingPatternsWhoseThresholdTheShareHasReached(float ratio, float first, TypePattern expected)
    {
        StateInfo idle = State(Gun(0, 0f, 0));
        BossDFA boss = Spawn(Attack(
            Pattern(first, 1f, false, "0", null, idle),
            Pattern(0.85f, 1f, false, "0", null, idle),
            Pattern(0.7f, 1f, false, "0", null, idle),
            Pattern(0.55f, 1f, false, "0", null, idle),
            Pattern(0.4f, 1f, false, "0", null, idle)));
        // Health is written directly and the change is called by hand, so the choice is tested
        // without a fight, a hit or a shield.
        boss.infoParameter.hp = boss.infoParameter.hpMax * ratio;
        boss.ChangePatternOverride();
        Assert.Equal(expected, boss.typePattern);
    }

    [Fact]
    public void AHitPastSeveralThresholdsSwitchesOnlyWhenTheRunningStateEndsStraightToTheLastOneReached()
    {
        // Ten shots 0.2 seconds apart keep the first state running for about two seconds, long
        // enough for the hit to land in the middle of it.
        BossDFA boss = Spawn(Attack(
            Pattern(1f, 0.2f, false, "0", null, State(Gun(0, 0f, 10, 0.2f))),
            Pattern(0.9f, 0.2f, false, "1", null, State(Gun(1, 0f, 1))),
            Pattern(0.8f, 0.2f, false, "2", null, State(Gun(2, 0f, 1))),
            Pattern(0.7f, 0.2f, false, "3", null, State(Gun(3, 0f, 1)))));
        _world.UntilFighting(boss);
        Assert.True(_world.Host.RunUntil(() => boss.isStateRunning, 120));
        // The hit leaves a share of 0.65, under 0.9, 0.8 and 0.7 at once, so patterns 2 and 3 must
        // be passed over. The flag stays false while the change is waiting for the state to end
        // and is true again once it is made.
        boss.HP(boss.infoParameter.hpMax * 0.35f, true);
        Assert.False(boss.isCheckChangePattern);
        Assert.Equal(TypePattern.Pattern1, boss.typePattern);
        Assert.True(_world.Host.RunUntil(() => boss.typePattern != TypePattern.Pattern1, 60 * 5));
        Assert.Equal(TypePattern.Pattern4, boss.typePattern);
        Assert.True(boss.isCheckChangePattern);
        // Pattern 4 lists its gun on slot 3 only. A gun left over from pattern 1 would be found at
        // slot 0 first.
        Assert.Equal(3, boss.lstSlotAttack.FindIndex(s => s.idKvb == 0));
        Assert.Equal(TypePattern.Pattern4, boss.StateBoss!.bossMoveState!.typePatternCurrent);

        // The last pattern never changes again.
        boss.HP(boss.infoParameter.hpMax * 0.5f, true);
        _world.Frames(60);
        Assert.Equal(TypePattern.Pattern4, boss.typePattern);
    }

    [Fact]
    public void AnEllipseStartsAtItsTopHeadsLeftAndComesRoundAtItsSpeed()
    {
        // The only state has a burst of no shots and no move of its own, so nothing competes with
        // the move started by hand below.
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, "0", null, State(Gun(0, 0f, 0)))));
        _world.UntilFighting(boss);
        BossHMoveController mover = boss.moveController!;
        Vector3 top = boss.Transform.Position;
        // For an ellipse the speed is an angle in radians a second, so pi makes one full turn in
        // two seconds.
        mover.ActiveMoveInState(new InfoMoveInState { typeMove = TypeMoveBossH.MoveElip, speedMove = MathF.PI });
        // The first frame leaves the boss at the top, which is why half a turn needs 1 + 60 frames
        // rather than 60.
        _world.Frames(1);
        Assert.Equal(top.X, boss.Transform.Position.X, 3);
        _world.Frames(15);
        // After 15 steps the angle is pi / 4, so the boss has gone about 0.71 of the half width to
        // the left; 1.2 units is a loose lower bound for that.
        Assert.True(boss.Transform.Position.X < top.X - 1.2f);

        // At pi radians a second: the far left after half a second, the bottom after one, the top again after two.
        _world.Frames(15);
        Assert.Equal(top.X - (mover.axisHorizontal / 2f), boss.Transform.Position.X, 2);
        Assert.Equal(top.Y - (mover.axisVertical / 2f), boss.Transform.Position.Y, 2);
        _world.Frames(30);
        Assert.Equal(top.X, boss.Transform.Position.X, 2);
        Assert.Equal(top.Y - mover.axisVertical, boss.Transform.Position.Y, 2);
        _world.Frames(60);
        Assert.Equal(top.X, boss.Transform.Position.X, 2);
        Assert.Equal(top.Y, boss.Transform.Position.Y, 2);
    }

    [Fact]
    public void APointMoveEndsAtItsLaneStopAndStaysThere()
    {
        InfoMoveInState move = new() { typeMove = TypeMoveBossH.MoveToPoint, speedMove = 6f, moveToPoint = new MoveToPoint { posMove = new PositionMove { lane = Lane.LANE_1, y = 3f } } };
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, "0", null, State(move, Gun(0, 0f, 0)))));
        _world.UntilFighting(boss);
        // Four seconds at 6 units a second allow up to 24 units of travel, so the boss has time to
        // arrive and then be seen holding still.
        _world.Frames(240);
        Vector3 at = boss.Transform.Position;
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(Lane.LANE_1).X, at.X, 3);
        Assert.Equal(3f, at.Y, 3);
    }

    [Fact]
    public void ALauncherSendsEachRocketOfItsSkillThenReportsDoneAfterTheLastReload()
    {
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, null, "5", State(Rocket(5, 0f, TypeRocketDFA.Red, 3)))));
        _world.UntilFighting(boss);
        RocketDFAFake launcher = boss.rocketsFake[0];
        // Slot 5 is served by the first launcher. Counting starts with it already moving forward,
        // so the first launch is seen as a change from Forward to Reload like the others.
        Assert.True(_world.Host.RunUntil(() => launcher.state == RocketDFAFake.State.Forward, 60));
        int frames = 0;
        int launched = 0;
        RocketDFAFake.State last = launcher.state;
        while (boss.isStateRunning && frames < 600)
        {
            _world.Frames(1);
            frames++;
            if (last == RocketDFAFake.State.Forward && launcher.state == RocketDFAFake.State.Reload)
            {
                launched++;
            }

            last = launcher.state;
        }

        Assert.Equal(3, launched);
        Assert.Equal(RocketDFAFake.State.None, launcher.state);
        // The state has to last through the reload after the third rocket. The range is about 2.3
        // to 2.7 seconds for three launches; ending at the third launch itself would fall short of
        // it.
        Assert.InRange(frames, 140, 160);
        Assert.Equal(RocketDFAFake.State.None, boss.rocketsFake[1].state);
    }

    [Fact]
    public void TwoRocketSkillsOnTwoSlotsEachGetTheirOwnLauncherAndIgnoreTheOthersAnswer()
    {
        // Both rockets have no delay, so both waves ask for a launcher as the same state starts.
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, null, "5,6", State(Rocket(5, 0f, TypeRocketDFA.Green, 1), Rocket(6, 0f, TypeRocketDFA.Yellow, 1)))));
        _world.UntilFighting(boss);
        Assert.True(_world.Host.RunUntil(() => boss.isStateRunning, 60));
        var five = (DFAWaveRockets)boss.lstSlotAttack[5].weapon!.listWave![0];
        var six = (DFAWaveRockets)boss.lstSlotAttack[6].weapon!.listWave![0];
        Assert.Same(boss.rocketsFake[0], five.rocketFake);
        Assert.Same(boss.rocketsFake[1], six.rocketFake);
        Assert.Equal(TypeRocketDFA.Green, boss.rocketsFake[0].typeRocket);
        Assert.Equal(TypeRocketDFA.Yellow, boss.rocketsFake[1].typeRocket);

        // An answer meant for slot 6's wave leaves slot 5's wave as it was.
        var answer = new DataSendRocketFake { sender = six, rocketFake = boss.rocketsFake[0], indexPosGun = 6 };
        // The answer is handed straight to slot 5's wave instead of being posted, so no other
        // listener takes part.
        five.SetRocketFake(answer);
        Assert.Same(boss.rocketsFake[0], five.rocketFake);
        Assert.Same(boss.rocketsFake[1], six.rocketFake);
    }

    [Fact]
    public void APatternChangeDestroysTheOldRocketWavesAndTheyStopHearingAnswers()
    {
        // Rocket waves are built on slot 5 because the pattern lists it, yet no state fires them.
        // The launcher therefore stays at None and the old wave's rocketFake stays null, so a late
        // answer would show in either.
        BossDFA boss = Spawn(Attack(
            Pattern(1f, 0.1f, false, null, "5", State(Gun(0, 0f, 0))),
            Pattern(0.5f, 0.1f, false, null, "5", State(Gun(0, 0f, 0)))));
        var old = (DFAWaveRockets)boss.lstSlotAttack[5].weapon!.listWave![0];
        _world.UntilFighting(boss);
        // The hit leaves a share of 0.4, past pattern 2's threshold of 0.5.
        boss.HP(boss.infoParameter.hpMax * 0.6f, true);
        Assert.True(_world.Host.RunUntil(() => boss.typePattern == TypePattern.Pattern2, 120));
        // One more frame runs after the switch before the old wave is expected to be gone.
        _world.Frames(1);
        Assert.False(old.IsAlive);
        var fresh = (DFAWaveRockets)boss.lstSlotAttack[5].weapon!.listWave![0];
        Assert.NotSame(old, fresh);

        // The old wave is named as the sender, so it would accept this answer if it were still
        // listening. The new wave on the same slot is not the sender and must leave it alone.
        EventDispatcher.Instance.PostEvent(EventID.SET_ROCKET_DFA_FAKE, new DataSendRocketFake { sender = old, rocketFake = boss.rocketsFake[0], indexPosGun = 5 });
        Assert.Null(old.rocketFake);
        Assert.Equal(RocketDFAFake.State.None, boss.rocketsFake[0].state);
    }

    [Fact]
    public void OneHitPastTheThresholdsOfPatternsThreeAndFiveStartsBothSetPiecesAndTheShieldEndsWithTheShorterTimer()
    {
        BossDFA boss = Spawn(FullDfa(), b =>
        {
            // The two durations differ so that the end of the shield tells which timer closed it:
            // 1.1 seconds is past the first and well before the second.
            b.durationShield_Pattern_3 = 1f;
            b.durationShield_Pattern_5 = 3f;
        });
        _world.UntilFighting(boss);
        // The share drops to 0.35 in one hit, which passes the thresholds of patterns 3 and 5
        // together.
        boss.HP(boss.infoParameter.hpMax * 0.65f, true);
        _world.Frames(1);
        BossDFAAniController ani = boss.DfaAnimator!;
        Assert.True(ani.isChangeSkill);
        Assert.Equal("change_skin_3", ani.skeletonAnimation!.GetCurrent(BossDFAAniController.TrackSkinChange)!.AnimationName);
        Assert.True(boss.fxShield!.ActiveSelf);
        Assert.True(boss.smokeFX!.ActiveSelf);
        Assert.False(boss.smokeFireFX!.ActiveSelf);

        // Hits during the shield change nothing and raise nothing.
        int events = _world.HpChanges.Count;
        float hp = boss.infoParameter.hp;
        boss.HP(100f, true);
        Assert.Equal(hp, boss.infoParameter.hp);
        Assert.Equal(events, _world.HpChanges.Count);

        _world.Host.RunSeconds(1.1f);
        Assert.False(boss.fxShield.ActiveSelf);
        Assert.True(boss.isStartPlay);
        // The skin change outlasts the shield. By 2.6 seconds after the hit the animation is over
        // and the new skin is in place.
        _world.Host.RunSeconds(1.5f);
        Assert.False(ani.isChangeSkill);
        Assert.Equal("pattern_3", ani.skeletonAnimation.SkinName);
    }

    [Fact]
    public void ASkillThatCannotRunAndAStateWithoutSkillsCountAsDoneSoTheBossGoesOn()
    {
        using LogCapture log = Log.Capture();
        // The first state uses a slot the pattern does not list and one marked dead before Init,
        // the second puts a rocket on the dead slot, and the third is empty. Only the last can
        // fire, so a boss that waited for a skill that never ran would not reach index 3.
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, "0,1", null,
            State(Gun(9, 0f, 1), Gun(1, 0f, 1)),
            State(Rocket(1, 0f, TypeRocketDFA.Red, 1)),
            State(),
            State(Gun(0, 0f, 1)))), b => b.lstSlotAttack[1].isSlotDie = true);
        _world.UntilFighting(boss);
        var seen = new HashSet<int>();
        for (int f = 0; f < 60 * 4; f++)
        {
            _world.Frames(1);
            seen.Add(boss.currentIndexState);
        }

        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, seen);
        // Four seconds with pauses of 0.1 take the boss round the states several times, so a count
        // of one also shows that each message is logged once and not on every round.
        Assert.Equal(1, log.Count("skill MachineGunDFA on slot 9 cannot run"));
        Assert.Equal(1, log.Count("skill MachineGunDFA on slot 1 cannot run"));
        Assert.Equal(1, log.Count("skill RocketStraightDFA on slot 1 cannot run"));
        Assert.Equal(1, log.Count("has no skills; it counts as done"));
    }

    [Fact]
    public void RocketSkillsOnSlotsWithoutALauncherAreReportedWhenTheDataLoadsAndCountAsDone()
    {
        using LogCapture log = Log.Capture();
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, null, "4,9", State(Rocket(9, 0f, TypeRocketDFA.Red, 1)), State(Rocket(4, 0f, TypeRocketDFA.Red, 1)))));
        // The reports are expected before the fight begins, since they come from loading the table
        // and not from trying to fire.
        Assert.Equal(1, log.Count("rocket slot 9 has no launcher"));
        Assert.Equal(1, log.Count("rocket slot 4 has no launcher"));
        _world.UntilFighting(boss);
        var seen = new HashSet<int>();
        for (int f = 0; f < 60 * 2; f++)
        {
            _world.Frames(1);
            seen.Add(boss.currentIndexState);
        }

        Assert.Equal(new HashSet<int> { 0, 1 }, seen);
        // Skipping the skills must not borrow a launcher that belongs to another slot.
        Assert.All(boss.rocketsFake, l => Assert.Equal(RocketDFAFake.State.None, l.state));
    }

    [Fact]
    public void TheIdleLightsSkinChangeAndShieldTimersStopWhenTheBossIsGone()
    {
        BossDFA boss = Spawn(FullDfa(), b => b.durationShield_Pattern_3 = 2f);
        _world.UntilFighting(boss);
        // A share of 0.65 starts the shield and the skin change, so their timers are pending when
        // the boss is removed.
        boss.HP(boss.infoParameter.hpMax * 0.35f, true);
        _world.Frames(1);
        Assert.True(boss.fxShield!.ActiveSelf);
        Engine.Skeletal.SkeletonAnimation skeleton = boss.DfaAnimator!.skeletonAnimation!;
        boss.DisactiveEnemy();
        Engine.Skeletal.TrackEntry? idle = skeleton.GetCurrent(BossDFAAniController.TrackIdle);
        string skin = skeleton.SkinName!;
        // Six seconds outlast the 2 second shield. The comparison below is by reference: an idle
        // animation started after removal would put a new entry on the track even under the same
        // name.
        _world.Host.RunSeconds(6f);
        Assert.Same(idle, skeleton.GetCurrent(BossDFAAniController.TrackIdle));
        Assert.Equal(skin, skeleton.SkinName);

        // Back from its pool, it enters shielded and the old shield timer does not drop the new shield.
        BossDFA again = _world.Spawn<BossDFA>(IdBoss.BOSS_2);
        Assert.Same(boss, again);
        _world.Frames(30);
        Assert.True(again.fxShield!.ActiveSelf);
        Assert.False(again.isStartPlay);
        Assert.NotNull(skeleton.GetCurrent(BossDFAAniController.TrackIdle));
    }

    [Fact]
    public void MachineGunShotsLeaveTheirSlotAtTheSkillsAngleAndAnEmptyBurstReportsAtOnce()
    {
        // Slot 4 has a burst of no shots. It must report at once, or the boss would stay in state
        // 1 and the second wait below would time out.
        BossDFA boss = Spawn(Attack(Pattern(1f, 0.1f, false, "3,4", null, State(Gun(3, 0f, 3, 0.1f, 20f)), State(Gun(4, 0f, 0)))));
        _world.UntilFighting(boss);
        var gun = (DFAWaveMachineGun)boss.lstSlotAttack[3].weapon!.listWave![0];
        var shots = new List<(Vector3 At, float Heading)>();
        gun.m_shotFinishedCallbackEvents.AddListener(() => shots.Add((gun.transform.Position, 0f)));
        Assert.True(_world.Host.RunUntil(() => shots.Count == 3, 120));
        Assert.True(_world.Host.RunUntil(() => boss.currentIndexState == 1, 30));
        Assert.True(_world.Host.RunUntil(() => boss.currentIndexState == 0, 30));
        var bullets = new List<Game.Shots.KvbBullet>();
        Engine.Core.GameObject.FindObjectsOfType(bullets);
        // Bullets are counted as soon as state 0 comes round again, before its next burst can add
        // to the three.
        Game.Shots.KvbBullet[] dfa = bullets.FindAll(b => b.id == (int)IdWeapon.BULLET_MACHINE_GUN_DFA && b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(3, dfa.Length);
        // The skill's angle is measured from straight down, which is a rotation of 180, so 20
        // gives 180 - 20 = 160.
        Assert.All(dfa, b => Assert.Equal(160f, b.transform.Rotation, 2));
        Assert.All(dfa, b => Assert.Equal(4f, b.damage));
    }

    /// <summary>
    /// The table goes in before Init, and the extra setup runs after it, so a test can change
    /// shield times or kill a slot while the boss is still unstarted.
    /// </summary>
    private BossDFA Spawn(DataInfoAttackBoss attack, Action<BossDFA>? more = null) =>
        _world.Spawn<BossDFA>(IdBoss.BOSS_2, b =>
        {
            b.infoAttack = attack;
            more?.Invoke(b);
        });

    private static DataInfoAttackBoss FullDfa() => BossesConfig.Current.Attack(IdBoss.BOSS_2);

    /// <summary>
    /// Patterns are keyed by position, the first argument being Pattern1. Tests pass them with
    /// falling thresholds, the order in which the boss works through them.
    /// </summary>
    private static DataInfoAttackBoss Attack(params InforPattern[] patterns)
    {
        var attack = new DataInfoAttackBoss();
        for (int i = 0; i < patterns.Length; i++)
        {
            attack.DataBossAttack[TypePattern.Pattern1 + i] = patterns[i];
        }

        return attack;
    }

    /// <summary>
    /// Guns and rockets are comma-separated slot numbers, such as "5,6". Null leaves that kind of
    /// skill out of the table altogether. States get their place in the argument list as key,
    /// starting at 0, and hp is a share of full health.
    /// </summary>
    private static InforPattern Pattern(float hp, float pause, bool shuffled, string? guns, string? rockets, params StateInfo[] states)
    {
        var p = new InforPattern { percentHP = hp, timeDelayChangeState = pause, isRandomState = shuffled };
        if (guns != null)
        {
            p.skillsInPattern[TypeSkill.MachineGunDFA] = guns;
        }

        if (rockets != null)
        {
            p.skillsInPattern[TypeSkill.RocketStraightDFA] = rockets;
        }

        for (int i = 0; i < states.Length; i++)
        {
            p.allStateInPattern[i] = states[i];
        }

        return p;
    }

    private static StateInfo State(params SlotSkill[] skills) => new() { listSkills = [.. skills] };

    /// <summary>
    /// Supplying a move also sets isHasMove; the overload without one leaves the flag off.
    /// </summary>
    private static StateInfo State(InfoMoveInState move, params SlotSkill[] skills) => new() { isHasMove = true, movesInState = move, listSkills = [.. skills] };

    /// <summary>
    /// Zero shots make an empty burst, which tests use for a state that ends at once.
    /// </summary>
    private static SlotSkill Gun(int slot, float delay, int shots, float rate = 0.1f, float angle = 0f) => new()
    {
        indexPosGun = slot,
        typeSkill = TypeSkill.MachineGunDFA,
        timeDelay = delay,
        DFA_MachineGun_Info = new InfoDFAWaveMachineGun { Damage = 4f, Speed = 6f, numBulletInPhase = shots, fireRate = rate, angleBetweenDown = angle },
    };

    /// <summary>
    /// The count is the number of rockets one skill launches one after another from the same
    /// launcher.
    /// </summary>
    private static SlotSkill Rocket(int slot, float delay, TypeRocketDFA colour, int count) => new()
    {
        indexPosGun = slot,
        typeSkill = TypeSkill.RocketStraightDFA,
        timeDelay = delay,
        DFA_Rocket_Info = new InfoDFAWaveRocket { typeRocket = colour, maxHP = 50f, Damage = 10f, numSpawn = count, SpeedSlow = 1f, DistanceSlow = 1f, SpeedFast = 8f },
    };
}
