/*
 * Tells which typed value an analytics parameter holds, so reading its value boxes the right one.
 */
namespace Engine.Services.Cloud;

public enum AnalyticsValueKind
{
    Text,
    Long,
    Double,
}
