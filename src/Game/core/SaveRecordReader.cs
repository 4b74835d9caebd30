using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Game.Core;

/// <summary>Fills a save record from its file's text. A text that parses but holds nulls still gives a
/// sound record: a null member keeps the record's default (a text member may really be null), and a
/// null list entry or map value is dropped; each repair is reported with its path in the text.</summary>
internal static class SaveRecordReader
{
    /// <summary>False, with the reason, when the text is empty or not a JSON object of the record.</summary>
    public static bool TryFill(string? text, object record, JsonSerializerSettings? settings, Action<string> repaired, out string reason)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "it is empty";
            return false;
        }
        var serializer = JsonSerializer.Create(settings);
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject root)
            {
                reason = "it is not a JSON object";
                return false;
            }
            DropNulls(root, record.GetType(), serializer.ContractResolver, repaired);
            serializer.Populate(root.CreateReader(), record);
            reason = "";
            return true;
        }
        catch (JsonException e)
        {
            reason = $"it is not valid JSON ({e.Message})";
            return false;
        }
    }

    private static void DropNulls(JToken token, Type type, IContractResolver resolver, Action<string> repaired)
    {
        switch (resolver.ResolveContract(type), token)
        {
            case (JsonDictionaryContract map, JObject members):
                foreach (var member in members.Properties().ToList())
                    Visit(member, map.DictionaryValueType ?? typeof(object), keepNull: false, "the entry is dropped", resolver, repaired);
                break;
            case (JsonArrayContract list, JArray items):
                for (var i = items.Count - 1; i >= 0; i--)
                {
                    if (items[i].Type == JTokenType.Null)
                    {
                        repaired($"{items[i].Path} is null; the entry is dropped");
                        items.RemoveAt(i);
                    }
                    else
                        DropNulls(items[i], list.CollectionItemType ?? typeof(object), resolver, repaired);
                }
                break;
            case (JsonObjectContract record, JObject members):
                foreach (var member in members.Properties().ToList())
                    if (record.Properties.GetClosestMatchProperty(member.Name) is { PropertyType: { } memberType })
                        Visit(member, memberType, keepNull: memberType == typeof(string), "its default is kept", resolver, repaired);
                break;
        }
    }

    private static void Visit(JProperty member, Type type, bool keepNull, string repair, IContractResolver resolver, Action<string> repaired)
    {
        if (member.Value.Type != JTokenType.Null)
            DropNulls(member.Value, type, resolver, repaired);
        else if (!keepNull)
        {
            repaired($"{member.Path} is null; {repair}");
            member.Remove();
        }
    }
}
