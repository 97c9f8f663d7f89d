using System.Text.Json.Serialization;

namespace Zorvan.Core;

/// <summary>A list as it is saved in JSON: an object with the single member "list".</summary>
public sealed class SerializableList<T>
{
    [JsonInclude, JsonRequired]
    public List<T> list = [];
}
