namespace Engine.Services.Cloud;

/// <summary>The cloud platform's default application object; it exists once the dependency check has passed.</summary>
public sealed class CloudApp
{
    public CloudApp(string name) => Name = name;

    public string Name { get; }
}
