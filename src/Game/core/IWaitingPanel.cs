namespace Game.Core;

/// <summary>The waiting overlay shown while a rewarded advert plays: the panel manager's
/// <c>UIWaitingPanel</c> unless a test installs its own.</summary>
public interface IWaitingPanel
{
    void Open();
    void Close();
}
