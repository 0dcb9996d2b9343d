using Engine.Core;

namespace Engine.Skeleton;

/// <summary>Where a skeleton file's problems go: one engine error per problem, naming the skeleton.</summary>
internal sealed class LoadReport(string skeletonName)
{
    public string SkeletonName { get; } = skeletonName;

    public int ErrorCount { get; private set; }

    public void Error(string what)
    {
        ErrorCount++;
        EngineLog.LogError($"Skeleton '{SkeletonName}': {what}");
    }
}
