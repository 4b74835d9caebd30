namespace Game.Core;

/// <summary>The waiting overlay shown while a rewarded advert plays. The panel manager supplies it
/// (opening and closing its <c>UIWaitingPanel</c>); until one is installed adverts log that the overlay
/// is missing and go on without it.</summary>
public interface IWaitingPanel
{
    void Open();
    void Close();
}
