using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Lets the reader fill properties whose setter is private, protected or internal: saved keys such as a fight
/// (fighter and prestige level) expose read-only properties but must be read back from their save files.
/// </summary>
internal static class NonPublicSetterModifier
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in typeInfo.Properties)
        {
            if (property.Set is not null) continue;
            if (property.AttributeProvider is not PropertyInfo info) continue;
            var setter = info.GetSetMethod(nonPublic: true);
            if (setter is null || setter.IsPublic) continue;
            property.Set = (target, value) => info.SetValue(target, value);
        }
    }
}
