namespace Engine.Host;

/// <summary>The phone's host application as the game sees it: its activity (adverts, toasts, exit,
/// more games), its analytics object and its device utility (vibration). Method names are the host's
/// own. Answers come back later as messages by method name to named objects (<see cref="HostMessages"/>).
/// Implementations may throw when the host cannot be reached; callers decide what that means.</summary>
public interface IHostApplication
{
    /// <summary>Whether the host can show an advert at the placement of that name now.</summary>
    bool IsADEnable(string spotName);

    /// <summary>Asks the host to show an advert of that kind at that placement; it answers by messages.</summary>
    void ADEvent(string typeName, string spotName);

    /// <summary>Shows a long toast. May be called from any thread.</summary>
    void ShowToast(string text);

    /// <summary>Tells the host the player wants to leave; quitting is the host's decision.</summary>
    void OnExitGame();

    void MoreGame();

    /// <summary>One analytics event with its flattened parameter text ("key-value|key-value").</summary>
    void SendEvent(string eventName, string text);

    void StartLevel(string level);
    void FailLevel(string level);
    void FinishLevel(string level);
    void PayEvent(float price, float coin, int source);
    void PayEvent(float money, string item, int number, float price, int source);
    void pageStart(string pageName);
    void pageEnd(string pageName);

    /// <summary>One vibration of that many milliseconds at an amplitude of 1 to 255.</summary>
    void ShakePhone(long timeMilSecond, int amplitude);

    void ShakePhoneSequence(long timeMilSecond, int amplitude, int repeat);
    void ShakeStop();
}
