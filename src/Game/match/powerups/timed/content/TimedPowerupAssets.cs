/*
 * Builds the powerup assets, with one tagged method for each resource path. A method creates its
 * asset, passes it through PowerupCatalogue.Describe with an id, then sets designer values over
 * the class defaults and loads the assets and events it refers to by path. The lasting "plus"
 * assets are also linked from the short effects, which use them to decide what a dog returns to
 * when the effect ends. A value changed on a plus asset therefore also changes how those effects
 * finish.
 */
using Engine;
using Net;
using P = PowerupAssetPaths;
using T = TreasuryAssetPaths;

/// <summary>The timed and object kinds' assets with their designer values.</summary>
internal static class TimedPowerupAssets
{
    /// <summary>Speed-ups of one dog run one after the other.</summary>
    public const int SpeedInstancingKey = 1;

    [Asset(P.StarPower)]
    private static DataAsset StarPower()
    {
        var star = PowerupCatalogue.Describe(DataAsset.Create<StarPowerPowerup>("StarPower"), "star_power");
        star.m_powerupSpeed = 10f;
        star.m_effectLength = 5f;
        star.m_multiplierAmount = 0.5f;
        star.m_range = 5f;
        star.m_starPowerBeganEvent = Resources.Load<MetaDataEvent>(P.StarPowerBegan);
        // The three plus links describe what the dog may already own, so that the end of star
        // power does not wipe out a lasting bonus.
        star.m_speedPlusPower = Resources.Load<SpeedPlus>(P.SpeedPlus);
        star.m_peePlusPower = Resources.Load<PeePlus>(P.PeePlus);
        star.m_drinkPlusPower = Resources.Load<DrinkPlus>(P.DrinkPlus);
        return star;
    }

    [Asset(P.SpeedUp)]
    private static DataAsset SpeedUp()
    {
        var speed = PowerupCatalogue.Describe(DataAsset.Create<SpeedUpPowerup>("SpeedUp"), "speed_up");
        // Blocking and the shared key go together with the finished event below: the queue holds
        // back the dog's next speed-up until that event is raised.
        speed.m_instanceBlocking = true;
        speed.m_instancingKey = SpeedInstancingKey;
        // Replaces the class default of 10, which puts the burst between speed plus at 7 and star
        // power at 10.
        speed.m_powerupSpeed = 9f;
        speed.m_effectLength = 5f;
        speed.m_multiplierAmount = 0.5f;
        speed.m_playerSpeedChangeEvent = Resources.Load<MetaDataEvent>(T.PlayerMovementSpeedChanged);
        // SpeedUpPowerup.End raises this only when it is set; without it the queue would not hear
        // that the burst is over.
        speed.m_powerupFinishedEvent = Resources.Load<MetaDataEvent>(P.PowerupFinished);
        speed.m_speedPlusPower = Resources.Load<SpeedPlus>(P.SpeedPlus);
        speed.m_peePlusPower = Resources.Load<PeePlus>(P.PeePlus);
        speed.m_drinkPlusPower = Resources.Load<DrinkPlus>(P.DrinkPlus);
        return speed;
    }

    /// <summary>
    /// The method has the same name as the powerup class; as a type argument the name still means
    /// the class.
    /// </summary>
    [Asset(P.SpeedPlus)]
    private static DataAsset SpeedPlus()
    {
        // A little slower than a burst, but for the whole round.
        var plus = PowerupCatalogue.Describe(DataAsset.Create<SpeedPlus>("SpeedPlus"), "speed_plus");
        // Also read when a speed-up ends: a dog with speed plus drops from 9 to 7 instead of to
        // the speed it had stored, and keeps its running effect.
        plus.m_powerupSpeed = 7f;
        plus.m_playerSpeedChangeEvent = Resources.Load<MetaDataEvent>(T.PlayerMovementSpeedChanged);
        return plus;
    }

    [Asset(P.DrinkFast)]
    private static DataAsset DrinkFast()
    {
        var drink = PowerupCatalogue.Describe(DataAsset.Create<DrinkFastPowerup>("DrinkFast"), "drink_fast");
        drink.m_effectLength = 5f;
        drink.m_multiplierAmount = 0.5f;
        // Both plus assets are needed although only drinking changes, because the end of the
        // effect restores the pee and drink multipliers in one call.
        drink.m_drinkPlusPower = Resources.Load<DrinkPlus>(P.DrinkPlus);
        drink.m_peePlusPower = Resources.Load<PeePlus>(P.PeePlus);
        return drink;
    }

    [Asset(P.DrinkPlus)]
    private static DataAsset DrinkPlus()
    {
        // Lasting for the whole round, so a quarter faster is plenty.
        var plus = PowerupCatalogue.Describe(DataAsset.Create<DrinkPlus>("DrinkPlus"), "drink_plus");
        plus.m_multiplierAmount = 0.25f;
        return plus;
    }

    [Asset(P.PeePlus)]
    private static DataAsset PeePlus()
    {
        var plus = PowerupCatalogue.Describe(DataAsset.Create<PeePlus>("PeePlus"), "pee_plus");
        // Set once for the round; a speed-up overwrites it with 0.5 and hands this asset to
        // RestoreMultipliers at its end.
        plus.m_multiplierAmount = 0.25f;
        return plus;
    }

    [Asset(P.BigBladder)]
    private static DataAsset BigBladder()
    {
        // Half a bladder more: a tree's worth of pee on top of a full drink would outweigh every other box.
        var bladder = PowerupCatalogue.Describe(DataAsset.Create<BigBladderPowerup>("BigBladder"), "big_bladder");
        // Use assigns this amount rather than adding it, so a second box taken with 20 left gives
        // 50, not 70.
        bladder.m_bigBladderSize = new FloatReference(50);
        return bladder;
    }

    [Asset(P.Ghost)]
    private static DataAsset Ghost()
    {
        var ghost = PowerupCatalogue.Describe(DataAsset.Create<InvisibilityPowerup>("Ghost"), "ghost");
        // The length also travels in the call to the other clients, so they are told the same 8
        // seconds.
        ghost.m_effectLength = 8f;
        return ghost;
    }

    [Asset(P.LockTrees)]
    private static DataAsset LockTrees()
    {
        var lockTrees = PowerupCatalogue.Describe(DataAsset.Create<LockTreesPowerup>("LockTrees"), "lock_trees");
        // The user's control counts this time and then sends the unlock, so the other clients get
        // no length, only the two state changes.
        lockTrees.m_effectLength = 10f;
        return lockTrees;
    }

    [Asset(P.ResetTerritory)]
    private static DataAsset ResetTerritory()
    {
        var reset = PowerupCatalogue.Describe(DataAsset.Create<ResetTerritoryPowerup>("ResetTerritory"), "reset_territory");
        // Nearest searches this set; without it no tree is found and a use only returns the
        // cooldown.
        reset.m_allTerritories = Resources.Load<TerritoriesRunTimeSet>(T.Territories);
        return reset;
    }

    [Asset(P.Poo)]
    private static DataAsset Poo()
    {
        var poo = PowerupCatalogue.Describe(DataAsset.Create<PooPowerup>("Poo"), "poo");
        // The path itself is sent to the master, which is asked to create the object from it.
        poo.m_objectPath = NetworkPaths.Poo;
        poo.m_range = 3.5f;
        return poo;
    }

    [Asset(P.SuperPoo)]
    private static DataAsset SuperPoo()
    {
        var poo = PowerupCatalogue.Describe(DataAsset.Create<PooPowerup>("SuperPoo"), "super_poo");
        poo.m_objectPath = NetworkPaths.SuperPoo;
        poo.m_range = 3.5f;
        // The same class and range as the plain poo; this flag is what asks for trees to be
        // claimed, and it counts as two poops of progress instead of one.
        poo.m_captureTerritory = true;
        return poo;
    }

    [Asset(P.BonePowerup)]
    private static DataAsset Bone()
    {
        var bone = PowerupCatalogue.Describe(DataAsset.Create<BonePowerup>("Bone"), "bone");
        bone.m_objectPath = NetworkPaths.Bone;
        return bone;
    }

    [Asset(P.Shuffle)]
    private static DataAsset Shuffle()
    {
        var shuffle = PowerupCatalogue.Describe(DataAsset.Create<ShufflePowerup>("Shuffle"), "shuffle");
        // The boxes to move are taken from this set, and without it a use moves nothing.
        shuffle.m_allPowerupSpawners = Resources.Load<PowerupSpawnerRunTimeSet>(T.PowerupSpawners);
        return shuffle;
    }

    /// <summary>
    /// Needs no values of its own, as its class adds nothing to the base powerup.
    /// </summary>
    [Asset(P.WedgeReset)]
    private static DataAsset WedgeReset() => PowerupCatalogue.Describe(DataAsset.Create<WedgeResetPowerup>("WedgeReset"), "wedge_reset");
}
