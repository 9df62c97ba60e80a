namespace Game.Combat.Rifle;

/// <summary>
/// A rifle's cartridges and its five-state cycle, with no scene: the shot's bookkeeping, the
/// per-frame step of each state and the reload. States: 0 ready, 1 cooling after a bolt-action
/// shot, 2 working the bolt, 3 reload requested, 4 reloading; any other value runs no step.
/// Times are seconds of game time handed in by the caller; the animation's progress comes in with
/// each step, and what the step started or finished goes back out as <see cref="CycleEvents"/>
/// for the component to play. A value type, so a copied rifle gets a cycle of its own.
/// </summary>
public struct RifleCycle
{
    public const int Ready = 0;
    public const int Cooling = 1;
    public const int Bolting = 2;
    public const int ReloadRequested = 3;
    public const int Reloading = 4;

    /// <summary>Normalised bolt-animation time after which a cartridge is chambered.</summary>
    public const float BoltDoneProgress = 0.9f;

    /// <summary>Normalised reload-animation time after which the magazine is full.</summary>
    public const float ReloadDoneProgress = 0.8f;

    /// <summary>Seconds that must pass after a shot before the next attempt counts.</summary>
    public float FireRate;

    /// <summary>Seconds after a bolt-action shot before the bolt may be worked.</summary>
    public float CooldownTime;

    /// <summary>Normalised bolt-animation time at which the case is ejected.</summary>
    public float BoltTime;

    /// <summary>The next cartridge is chambered at once after a shot (no bolt cycle).</summary>
    public bool SemiAuto;

    /// <summary>Reloading never draws on the reserve.</summary>
    public bool InfinityAmmo;

    public int ClipSize;

    /// <summary>Cartridges in the magazine, not counting the chambered one.</summary>
    public int Clip;

    /// <summary>Chambered cartridges, 0 or 1.</summary>
    public int AmmoIn;

    /// <summary>Reserve cartridges.</summary>
    public int AmmoPack;

    public int State;

    /// <summary>Game time of the last shot (seconds).</summary>
    public float LastShotTime;

    /// <summary>Game time the cooldown counts from (seconds).</summary>
    public float CooldownStart;

    /// <summary>The case of the current bolt cycle has been ejected.</summary>
    public bool CaseOut;

    public RifleCycle()
    {
        FireRate = 0.2f;
        CooldownTime = 0.8f;
        BoltTime = 0.35f;
        InfinityAmmo = true;
        ClipSize = 30;
        Clip = 30;
        AmmoIn = 1;
        AmmoPack = 90;
    }

    /// <summary>
    /// Cartridges ready in the rifle: the magazine, the chambered one, and the one the bolt is
    /// working from the magazine into the chamber (it has left the magazine but is not yet counted
    /// as chambered), so a read-out does not dip by one while the bolt moves.
    /// </summary>
    public readonly int RoundsReady => Clip + AmmoIn + (State == Bolting ? 1 : 0);

    /// <summary>Whether an attempt at <paramref name="now"/> counts at all (strictly after the fire rate).</summary>
    public readonly bool CanAttempt(float now) => now > LastShotTime + FireRate;

    /// <summary>
    /// One attempt to fire. A ready rifle with a chambered cartridge fires it: a bolt action goes
    /// cooling, a semi-automatic chambers the next one at once (or asks for a reload when the
    /// magazine is empty). A ready rifle whose magazine is now empty asks for a reload either way.
    /// </summary>
    public ShotOutcome Shoot(float now)
    {
        if (!CanAttempt(now)) return ShotOutcome.NotReady;
        bool wasReady = State == Ready;
        var outcome = ShotOutcome.Attempted;
        if (wasReady && AmmoIn >= 1)
        {
            outcome = ShotOutcome.Fired;
            CaseOut = false;
            LastShotTime = CooldownStart = now;
            if (SemiAuto) ChamberAfterSemiAutoShot();
            else
            {
                State = Cooling;
                AmmoIn--;
            }
        }
        if (wasReady && Clip <= 0) State = ReloadRequested;
        return outcome;
    }

    /// <summary>Drops the chambered cartridge and the magazine and asks for a reload; only when ready.</summary>
    public bool Reload()
    {
        if (State != Ready) return false;
        AmmoIn = 0;
        Clip = 0;
        State = ReloadRequested;
        return true;
    }

    /// <summary>The per-frame step of the current state.</summary>
    public CycleEvents Step(float now, RifleAnimationProgress animation) => State switch
    {
        Ready => StepReady(),
        Cooling => StepCooling(now),
        Bolting => StepBolting(animation),
        ReloadRequested => StepReloadRequested(animation),
        Reloading => StepReloading(animation),
        _ => CycleEvents.None,
    };

    private void ChamberAfterSemiAutoShot()
    {
        if (Clip <= 0)
        {
            State = ReloadRequested;
            return;
        }
        AmmoIn = 1;
        Clip--;
    }

    private CycleEvents StepReady()
    {
        if (AmmoIn >= 1) return CycleEvents.None;
        if (Clip < 1)
        {
            State = ReloadRequested;
            return CycleEvents.None;
        }
        State = Bolting;
        Clip--;
        return CycleEvents.BoltStarted;
    }

    private CycleEvents StepCooling(float now)
    {
        if (now >= CooldownStart + CooldownTime) State = Ready;
        return CycleEvents.None;
    }

    private CycleEvents StepBolting(RifleAnimationProgress animation)
    {
        if (animation.Bolt is not float progress) return CycleEvents.None;
        var events = CycleEvents.None;
        if (progress > BoltTime && animation.CanEjectCase && !CaseOut)
        {
            CaseOut = true;
            events |= CycleEvents.CaseEjected;
        }
        if (progress > BoltDoneProgress)
        {
            State = Ready;
            AmmoIn = 1;
            events |= CycleEvents.BoltEnded;
        }
        return events;
    }

    private CycleEvents StepReloadRequested(RifleAnimationProgress animation)
    {
        bool hasCartridges = AmmoPack > 0 || InfinityAmmo;
        if (!animation.HasReloadAnimation || !hasCartridges)
        {
            State = Ready;
            return CycleEvents.None;
        }
        State = Reloading;
        return CycleEvents.ReloadStarted;
    }

    private CycleEvents StepReloading(RifleAnimationProgress animation)
    {
        if (!animation.HasReloadAnimation)
        {
            State = Ready;
            return CycleEvents.None;
        }
        if (!(animation.Reload is float progress && progress > ReloadDoneProgress)) return CycleEvents.None;
        State = Ready;
        Refill();
        return Clip >= 1 ? CycleEvents.ReloadEnded : CycleEvents.None;
    }

    private void Refill()
    {
        if (InfinityAmmo) Clip = ClipSize;
        else if (AmmoPack >= ClipSize)
        {
            Clip = ClipSize;
            AmmoPack -= ClipSize;
        }
        else
        {
            Clip = AmmoPack;
            AmmoPack = 0;
        }
    }
}
