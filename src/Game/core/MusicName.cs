namespace Game.Core;

/// <summary>Audio ids of the background music; the name is the id.</summary>
public enum MusicName
{
    BGM_Game = 0,
    BGM_Game2 = 1,
    BGM_Fail = 2,
    BGM_Win = 3,
    BGM_Home = 4,
}
