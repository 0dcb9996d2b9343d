/*
 * Checks the list operations of SceneCollection on short comma-separated names, so the theories
 * can carry whole collections as constant text.
 */
using Rodidu.Scenes;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class SceneCollectionTests
{
    private static SceneCollection Of(string names)
    {
        var collection = new SceneCollection();
        // Dropping empty entries makes "" an empty collection instead of one with a blank name,
        // which the rows with "" depend on.
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries)) collection.Add(name);
        return collection;
    }

    [Theory]
    [InlineData("A,C,C,D", "A,B", "C,D")]
    [InlineData("C,C", "", "C,C")]
    [InlineData("A,B,A", "A,B,A", "")]
    public void Removing_a_collection_is_a_set_difference_that_also_drops_duplicates(string names, string removed, string left)
    {
        // "A,C,C,D" without "A,B" gives "C,D": the second C goes too, and the B that was not there
        // is ignored. With nothing to remove, "C,C" keeps both.
        Assert.Equal(Of(left).SceneNames, Of(names).RemoveAll(Of(removed)).SceneNames);
    }

    [Fact]
    public void Appending_keeps_duplicates_and_a_collection_appended_to_itself_doubles()
    {
        Assert.Equal(new[] { "A", "B", "B" }, Of("A,B").AppendAll(Of("B")).SceneNames);
        var self = Of("A,B");
        Assert.Equal(new[] { "A", "B", "A", "B" }, self.AppendAll(self).SceneNames);
    }

    [Theory]
    [InlineData("", "SceneCollection{}")]
    [InlineData("TitleScene,TransitionScene", "SceneCollection{TitleScene, TransitionScene}")]
    public void The_text_form_lists_the_names(string names, string text) => Assert.Equal(text, Of(names).ToString());
}
