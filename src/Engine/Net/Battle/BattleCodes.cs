namespace Engine.Net.Battle;

/// <summary>Result codes of answers and notices: 0 is success, the rest name the refusal.</summary>
public static class BattleCodes
{
    public const int Ok = 0;
    public const int BadMessage = 1001;
    public const int NotLoggedIn = 1002;
    public const int LoginRefused = 1003;
    public const int NotInRoom = 1004;
    public const int NotRoomOwner = 1005;
    public const int AlreadyInRoom = 1006;
    public const int UnknownMatchCode = 1007;
    public const int NotMatching = 1008;
    public const int FrameSyncNotStarted = 1009;
    public const int FrameSyncAlreadyStarted = 1010;
    public const int BadRecipient = 1011;
    public const int BadRoomRequest = 1012;

    // Raised by the client itself, never sent.
    public const int TimedOut = 2001;
    public const int ConnectFailed = 2002;
    public const int Disconnected = 2003;
    public const int BadSettings = 2004;
}
