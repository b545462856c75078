using Derud;
using Engine;
using Screen;
using Screen.Utility;

/// <summary>
/// The yes of the park purchase: pays the park's bones, stores it as owned at level 0 and lets the map open it (the
/// overgrowth gives way in a ring of poofs and the park comes alive). Short of bones the wallet shakes and the bone
/// store opens; closing the store goes back to the map.
/// </summary>
public class ParkPurchaseYesButton : JuicyButton
{
    /// <summary>The poofs stand on a 6 x 6 grid this far apart round the park.</summary>
    public const float PoofSpacing = 4f;

    [NonSerialized] public ParkPurchaseScreen? scr;

    protected override void Start()
    {
        scr = Display.Get<ParkPurchaseScreen>();
        OnRelease(Purchase);
    }

    public void Purchase()
    {
        var map = World.Overworld.Instance.Ref();
        var park = map?.currentWorld.Ref();
        if (map == null || park == null || !park.IsLocked) return;
        var screen = scr.Ref() ?? Display.Get<ParkPurchaseScreen>();
        if (ResourceStash.GetBones() < park.Cost)
        {
            Publisher.Publish(Topics.PlayerStashShake);
            IAPScreen.OpenAfterDelay(screen != null ? screen.Close : null);
            return;
        }
        ResourceStash.RemoveBones(park.Cost, "World", "Upgrade");
        World.Stash.SetWorldLevel(park.worldType, 0);
        Analytics.Tracker.NewDesignEvent("Overworld:World:Purchased:" + park.worldType);
        park.Unlock(() => ComeAlive(map, park));
        screen.Ref()?.Close();
    }

    /// <summary>The new park's model is there: poofs all round it, its dogs, its song, no padlock, and it is the selected park.</summary>
    private static void ComeAlive(World.Overworld map, World.WorldSlot park)
    {
        var centre = park.transform.position;
        for (int i = -3; i <= 2; i++)
        {
            for (int j = -3; j <= 2; j++)
                Effects.Factory.MakePoof(centre + new System.Numerics.Vector3(PoofSpacing * i, 4f, PoofSpacing * j), 1f, null);
        }
        MenuOverworld.ReloadRoamingDogs();
        if (map == null || park == null) return;
        map.ProcessSongChange();
        map.UpdatePadLock(false);
        map.SetCurrentWorld(park);
        Saver.Instance.Save();
    }
}
