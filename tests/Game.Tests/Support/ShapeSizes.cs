namespace Game.Tests.Support;

/// <summary>The window shapes a child may play in, as theory data of window sizes.</summary>
public static class ShapeSizes
{
    public static TheoryData<int, int> All()
    {
        var data = new TheoryData<int, int>();
        foreach (var (_, width, height) in WindowShapes.All) data.Add(width, height);
        return data;
    }
}
