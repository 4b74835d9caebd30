/*
 * Gives the language values that PlayerSettingData's languageChange event carries.
 */
namespace Game.Meta;

public enum LanguageType
{
    Chinese = 0,
    English = 1,
}
