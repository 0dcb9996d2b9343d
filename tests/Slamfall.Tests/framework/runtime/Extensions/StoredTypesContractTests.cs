using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Extensions.Json;

namespace Slamfall.Tests.Framework.Extensions;

/// <summary>
/// The compiled contracts of the stored types must be the contracts reflection builds for them: the same members in the
/// same order, read and written alike, or a save would change text (and checksum) or lose a value on reading. The
/// framework's context and the one the game registers both count.
/// </summary>
public sealed class StoredTypesContractTests
{
    private static readonly JsonSerializerOptions Reflected = SharedJsonOptions.Create(SharedJsonOptions.CreateReflectionResolver());

    public static TheoryData<Type> CompiledTypes()
    {
        var data = new TheoryData<Type>();
        foreach (var type in CompiledTypeSet()) data.Add(type);
        return data;
    }

    // Every type the compiled contracts hold, nested ones included (a context names each as one of its members).
    private static IEnumerable<Type> CompiledTypeSet() =>
        StoredTypeContexts.All.SelectMany(static context => context.GetType().GetProperties())
            .Where(static p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
            .Select(static p => p.PropertyType.GetGenericArguments()[0])
            .Distinct()
            .OrderBy(static t => t.FullName, StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(CompiledTypes))]
    public void A_compiled_contract_is_the_reflected_one(Type type)
    {
        var compiled = RodiduSystemExtensions.JsonSerializer.GetTypeInfo(type);
        Assert.Contains(StoredTypeContexts.All, context => ReferenceEquals(context, compiled.OriginatingResolver));

        Assert.Equal(Describe(Reflected.GetTypeInfo(type)), Describe(compiled));
    }

    [Fact]
    public void Every_compiled_enumeration_gets_its_converter_without_reflection() =>
        Assert.Equal(CompiledTypeSet().Where(static t => t.IsEnum).Select(static t => t.FullName),
            NamedEnumConverter.StoredEnums.Select(static t => t.FullName).Order(StringComparer.Ordinal));

    [Fact]
    public void Types_outside_the_compiled_contracts_still_go_through_reflection()
    {
        var map = new Dictionary<string, object?> { ["a"] = new Uri("https://example.org/x"), ["b"] = new[] { 1.5f } };

        Assert.Equal("{\"a\":\"https://example.org/x\",\"b\":[1.5]}", RodiduSystemExtensions.ToJsonString(map));
    }

    private static string Describe(JsonTypeInfo info)
    {
        var text = new StringBuilder();
        text.Append(info.Kind).Append(" converter=").Append(ConverterName(info.Converter))
            .Append(" create=").Append(info.CreateObject is not null || info.Kind != JsonTypeInfoKind.Object)
            .Append(" numbers=").Append(info.NumberHandling)
            .Append(" unmapped=").Append(info.UnmappedMemberHandling)
            .Append(" polymorphic=").Append(info.PolymorphismOptions is not null).AppendLine();
        if (info.Kind != JsonTypeInfoKind.Object) return text.ToString();
        foreach (var p in info.Properties)
        {
            // An ignored member is listed by compiled contracts, without its type, and read and written by neither.
            if (p.Get is null && p.Set is null)
            {
                text.Append(p.Name).AppendLine(": ignored");
                continue;
            }
            text.Append(p.Name).Append(": ").Append(p.PropertyType)
                .Append(" get=").Append(p.Get is not null)
                .Append(" set=").Append(p.Set is not null)
                .Append(" extension=").Append(p.IsExtensionData)
                .Append(" required=").Append(p.IsRequired)
                .Append(" order=").Append(p.Order)
                .Append(" creation=").Append(p.ObjectCreationHandling)
                .Append(" numbers=").Append(p.NumberHandling)
                .Append(" converter=").Append(p.CustomConverter is { } custom ? ConverterName(custom) : "")
                .Append(" shouldWrite=").Append(p.ShouldSerialize is not null)
                .AppendLine();
        }
        return text.ToString();
    }

    // The serializer's own object converters differ in name between the two sources (constructor-argument readers
    // that reflect, or not) but not in what they read and write; the game's converters are named.
    private static string ConverterName(System.Text.Json.Serialization.JsonConverter converter) =>
        converter.GetType().Name is var name && (name.Contains("ObjectWithParameterizedConstructor") || name.StartsWith("ConstructorConverter"))
            ? "constructor arguments"
            : name;
}
