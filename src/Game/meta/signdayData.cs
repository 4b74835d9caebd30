namespace Game.Meta;

/// <summary>Daily sign-in progress: the next day to sign, whether the dialog may pop up, the last stamp.</summary>
public sealed class signdayData
{
    public int getRewardDay = 1;
    public bool CanPop;
    public long lastSignTimeStamp;
}
