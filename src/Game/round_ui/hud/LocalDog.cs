namespace Screen.Gameplay.Elements;

/// <summary>What the HUD asks about this client's own dog: every element acts only on events about it.</summary>
internal static class LocalDog
{
    /// <summary>The payload's dog is the local one. A payload other than a dog's view id is a programming error.</summary>
    public static bool Is(EventMetaData data)
    {
        var hub = Treasury.Get;
        return hub != null && ((EventInt)data).m_int == hub.localPlayerNetworkViewID.Value;
    }

    /// <summary>The local human's dog in this round, or none.</summary>
    public static PlayerControl? Find()
    {
        var hub = Treasury.Get;
        return hub == null ? null : NetworkHelpers.PlayerControlFromPlayerNum(hub.localPlayerNumber.Value);
    }
}
