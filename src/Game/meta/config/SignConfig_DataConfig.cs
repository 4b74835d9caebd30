/*
 * Container for the sign-in rows, which ConfigValidator loads as "SignConfig".
 */
namespace Game.Meta;

public sealed class SignConfig_DataConfig
{
    public List<SignConfig_DefaultConfig> SignConfig_DefaultConfigList = [];
}
