namespace Rodidu.Analytics;

/// <summary>Categories of analytics events; a category event is named after its member, spelled as here.</summary>
public enum AnalyticsCategories
{
    Debug = 0,
    Error = 1,
    Application = 2,
    Game = 3,
    UI = 5,
    Dialogs = 6,
    Scenes = 7,
    States = 8,
    Tutorials = 9,
}
