/*
 * Links an integer match result to its words, which may be null.
 */
namespace Game.Meta;

public struct MatchResultWordConfig_DefaultConfig
{
    public int result;
    public string? words;
}
