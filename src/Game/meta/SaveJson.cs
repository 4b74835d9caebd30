using Newtonsoft.Json;

namespace Game.Meta;

/// <summary>The JSON form of the save files: compact, public fields by exact name in declaration order,
/// enumerations as integers unless a field asks for its name, integer map keys as decimal text; reading
/// fills the record's defaults in place, so absent members keep them at any depth, and ignores unknown
/// members. Fixed settings, so a change of the library's global defaults cannot alter the files.</summary>
internal static class SaveJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);
}
