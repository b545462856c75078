using Engine;

namespace World;

/// <summary>
/// One park slot of the overworld map, on a scene object named after its cell ("x,z", each 0 to 6). It carries the
/// park's rows of the upgrade sheet and holds, while the map shows it, either the park's model or the overgrown
/// model of a park not owned yet (or of a coming-soon slot).
/// </summary>
public class WorldSlot : Component
{
    /// <summary>The address of the model shown on a locked park and on a coming-soon slot.</summary>
    public const string OvergrownAddress = "Overgrown";
    /// <summary>The highest park level; the sheet has one row per level from 0.</summary>
    public const int MaxLevel = 8;

    public List<Data.WorldUpgrade> upgrades = new();
    /// <summary>None marks a coming-soon slot.</summary>
    public WorldType worldType;
    [NonSerialized] public WorldVisuals? visuals;
    /// <summary>Always six entries in the map's neighbour order; an entry is null where no slot exists.</summary>
    [NonSerialized] public List<WorldSlot?> neighbors = new();
    public SceneObject?[] foreground = [];
    public SceneObject? overgrown;
    /// <summary>Its colour is the sky of this park's upgrade view.</summary>
    public Material? sky;
    public Color stardustColor = Color.white;

    [NonSerialized] public bool IsLocked;
    [NonSerialized] public bool IsLoading;
    [NonSerialized] public SceneObject? loadedWorld;
    [NonSerialized] public SceneObject? loadedOvergrown;

    /// <summary>Bumped by every unload, so a model that arrives after its slot was emptied is thrown away.</summary>
    [NonSerialized] private int _loads;
    [NonSerialized] private readonly List<Action> _waiting = new();

    private static readonly Data.WorldUpgrade Blank = new();

    public bool IsLoaded => loadedWorld != null;
    public bool IsOvergrownLoaded => loadedOvergrown != null;
    public bool HasModel => IsLoaded || IsOvergrownLoaded;

    /// <summary>The park's level in the park store, -1 while it is not owned. The first query registers the park.</summary>
    public int UpgradeLevel
    {
        get => Stash.DoesContain(worldType) ? Stash.GetWorldLevel(worldType) : -1;
        set => Stash.SetWorldLevel(worldType, value);
    }

    /// <summary>The park's price in bones: the purchase row's.</summary>
    public int Cost => GetUpgrade(0).boneCost;

    /// <summary>The row of the next level; at the top level the top row again.</summary>
    public Data.WorldUpgrade NextUpgrade => GetUpgrade(UpgradeLevel + 1);

    /// <summary>The row of a level, clamped to the sheet's levels; a blank row when the park has none.</summary>
    public Data.WorldUpgrade GetUpgrade(int level)
    {
        if (upgrades.Count == 0) return Blank;
        return upgrades[Math.Clamp(level, 0, Math.Min(MaxLevel, upgrades.Count - 1))];
    }

    /// <summary>Reads the park's rows and whether it is owned, and hides the scene's placeholder.</summary>
    public void Init()
    {
        ReadUpgrades();
        IsLocked = UpgradeLevel < 0;
        if (overgrown != null) overgrown.SetActive(false);
    }

    public void ReadUpgrades()
    {
        upgrades.Clear();
        foreach (var row in DataLibrary.worldUpgrades)
        {
            if (row.world == worldType) upgrades.Add(row);
        }
    }

    /// <summary>The largest tier granted by an upgrade row at or below the park's level; 0 when none is.</summary>
    public int FindBiggestTier()
    {
        int level = UpgradeLevel;
        int tier = 0;
        foreach (var row in upgrades)
        {
            if (row.rewardType != Data.WorldUpgrade.RewardType.Upgrade || row.level > level) continue;
            if (int.TryParse(row.rewardValue, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int t))
                tier = Math.Max(tier, t);
        }
        return tier;
    }

    /// <summary>
    /// Shows the park's model (or the overgrown one) under the slot and then calls back; at once when a model is
    /// there. A model that fails to load leaves the overgrown one in its place, so the map never waits for ever.
    /// Asked again while its model is on the way, the slot calls back when that one arrives instead of loading twice.
    /// </summary>
    public void LoadWorld(Action? onLoaded)
    {
        if (HasModel)
        {
            onLoaded?.Invoke();
            return;
        }
        if (IsLoading)
        {
            if (onLoaded != null) _waiting.Add(onLoaded);
            return;
        }
        IsLoading = true;
        int load = _loads;
        bool park = !IsLocked && worldType != WorldType.None;
        MainThread.Run(this, _ => Load(park, load, onLoaded), "Overworld slot " + name);
    }

    private async Task Load(bool park, int load, Action? onLoaded)
    {
        SceneObject? model = null;
        if (park)
        {
            try
            {
                model = await ResourceManager.Instantiate(worldType.ToString(), transform);
            }
            catch (Exception e)
            {
                Log.Warning($"Overworld: the park model \"{worldType}\" did not load ({e.Message}); the slot {name} shows \"{OvergrownAddress}\".");
            }
            if (model != null && !Keep(model, load)) return;
        }
        if (model == null)
        {
            try
            {
                var overgrownModel = await ResourceManager.Instantiate(OvergrownAddress, transform);
                if (!Keep(overgrownModel, load)) return;
                loadedOvergrown = overgrownModel;
            }
            catch (Exception e)
            {
                Log.Warning($"Overworld: \"{OvergrownAddress}\" did not load for the slot {name} ({e.Message}).");
            }
        }
        else
        {
            loadedWorld = model;
            visuals = model.GetComponent<WorldVisuals>();
            visuals.Ref()?.ShowLevel(FindBiggestTier());
        }
        IsLoading = false;
        onLoaded?.Invoke();
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in waiting) callback();
    }

    /// <summary>False (and the model gone) when the slot was emptied or destroyed while the model loaded.</summary>
    private bool Keep(SceneObject model, int load)
    {
        if (this != null && load == _loads) return true;
        ResourceManager.Destroy(model);
        return false;
    }

    /// <summary>Releases the overgrown model and the park model.</summary>
    public void UnloadWorld()
    {
        if (IsLoading)
        {
            _loads++;
            IsLoading = false;
            _waiting.Clear();
        }
        if (loadedOvergrown != null)
        {
            ResourceManager.Destroy(loadedOvergrown);
            loadedOvergrown = null;
        }
        if (loadedWorld != null)
        {
            ResourceManager.Destroy(loadedWorld);
            loadedWorld = null;
            visuals = null;
        }
    }

    /// <summary>
    /// Opens a park the player has just bought and paid for: its overgrown model gives way to the park, whose first
    /// tier drops in when the model has arrived. The park's dogs, costumes and hats are marked new at once.
    /// </summary>
    public void Unlock(Action? onLoad)
    {
        IsLocked = false;
        UnloadWorld();
        LoadWorld(() =>
        {
            visuals.Ref()?.UpgradeTier(1);
            onLoad?.Invoke();
        });
        AddWorldItemsToNewCosmetics();
    }

    private void AddWorldItemsToNewCosmetics()
    {
        var items = Cosmetics.Filter.GetItemsFromWorld(worldType);
        foreach (var dog in items.dogs)
        {
            if (Cosmetics.Stash.IsItemPurchasable(dog)) Cosmetics.Stash.NewDogUnlocked(dog.ID);
        }
        foreach (var costume in items.costumes)
        {
            if (Cosmetics.Stash.IsItemPurchasable(costume)) Cosmetics.Stash.NewCostumeUnlocked(costume.ID);
        }
        foreach (var hat in items.hats)
        {
            if (Cosmetics.Stash.IsItemPurchasable(hat)) Cosmetics.Stash.NewHatUnlocked(hat.ID);
        }
    }

    public void ActivateForeground(bool active)
    {
        foreach (var o in foreground)
        {
            if (o != null) o.SetActive(active);
        }
    }
}
