using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Tests;

public sealed class GalleryMomentNamesTests
{
    // Two moments of one name write one file: the first picture would be lost without a word.
    [Fact]
    public void EveryMomentWritesAFileOfItsOwn()
    {
        var repeated = GalleryMoments.All().GroupBy(m => m.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
    }
}
