/// <summary>
/// The arithmetic of one pee step on a tree, apart from the tree so that it can be checked case by case.
/// A tree holds one seat's pee at a time: another seat first drains it (the excess of the step carries
/// over as its own pee), then fills it; at capacity (less a small margin) the tree passes to that seat
/// and its fill restarts at 0 plus the step's excess. The owner may fill its own tree up to capacity.
/// </summary>
public struct TreeFill
{
    /// <summary>A fill this close to capacity counts as full, so float steps never fall just short.</summary>
    public const float CaptureMargin = 0.05f;

    public float CurrentPeeAmount;
    public int PeeOnTreePlayerID;
    public int CurrentOwner;
    public float MaxPee;

    public TreeFill(float currentPeeAmount, int peeOnTreePlayerID, int currentOwner, float maxPee)
    {
        CurrentPeeAmount = currentPeeAmount;
        PeeOnTreePlayerID = peeOnTreePlayerID;
        CurrentOwner = currentOwner;
        MaxPee = maxPee;
    }

    /// <summary>
    /// Puts one step's pee of a seat on the tree. True when the seat captures it: the caller makes it the
    /// owner (this changes only the fill and the pee seat).
    /// </summary>
    public bool Pee(int seat, float amount)
    {
        if (CurrentPeeAmount <= 0f) PeeOnTreePlayerID = seat;

        bool ownPee = seat == PeeOnTreePlayerID;
        float fill, overflow = 0f;
        if (ownPee)
        {
            fill = CurrentPeeAmount + amount;
            CurrentPeeAmount = fill;
            if (seat != CurrentOwner && fill > MaxPee) overflow = fill - MaxPee;
        }
        else
        {
            fill = CurrentPeeAmount - amount;
            CurrentPeeAmount = fill;
            if (fill < 0f)
            {
                overflow = -fill;
                fill = 0f;
                CurrentPeeAmount = 0f;
            }
        }

        bool captured = false;
        // Only a seat filling with its own pee can take the tree: a rival's last drops that drain a full
        // tree by a hair leave it above the margin, and must not hand it over.
        if (ownPee && fill >= MaxPee - CaptureMargin)
        {
            if (PeeOnTreePlayerID != CurrentOwner) CurrentPeeAmount = 0f;
            captured = seat != CurrentOwner;
        }

        if (overflow > 0f)
        {
            PeeOnTreePlayerID = seat;
            CurrentPeeAmount = overflow;
        }

        if (CurrentPeeAmount < 0f) CurrentPeeAmount = 0f;
        else if (CurrentPeeAmount > MaxPee) CurrentPeeAmount = MaxPee;
        return captured;
    }

    /// <summary>
    /// A claim by a seat without a dog (a poo): drains another seat's pee down to 0 without carrying the
    /// excess over, or adds to the seat's own; true when the seat captures the tree (no margin here).
    /// </summary>
    public bool Claim(int seat, float amount)
    {
        if (seat != PeeOnTreePlayerID)
        {
            CurrentPeeAmount -= amount;
            if (CurrentPeeAmount < 0f)
            {
                CurrentPeeAmount = 0f;
                PeeOnTreePlayerID = seat;
            }
            return false;
        }
        if (seat == CurrentOwner && CurrentPeeAmount >= MaxPee) return false;
        CurrentPeeAmount = Math.Clamp(CurrentPeeAmount + amount, 0f, MaxPee);
        if (seat != CurrentOwner && CurrentPeeAmount >= MaxPee)
        {
            CurrentPeeAmount = 0f;
            return true;
        }
        return false;
    }

    /// <summary>
    /// What one step takes from a dog's bladder: the extra water first while it has any, else the normal
    /// water; the whole store when it holds less than the step wants.
    /// </summary>
    public static float Drain(ref float waterAmount, ref float additionalWaterAmount, float want)
    {
        if (additionalWaterAmount > 0f) return Take(ref additionalWaterAmount, want);
        return Take(ref waterAmount, want);
    }

    private static float Take(ref float store, float want)
    {
        float amount = store >= want ? want : store;
        store -= amount;
        return amount;
    }
}
