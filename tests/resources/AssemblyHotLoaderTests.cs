/*
 * Checks that supplementing AOT metadata gives a distinct result for each kind of bad input, and
 * Ok for a good image.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Ostrel.Resources.Tests;

public class AssemblyHotLoaderTests
{
    [Fact]
    public void A_supplement_says_what_is_wrong_with_an_image()
    {
        // The xunit assembly is loaded in this process, so its image has a counterpart here.
        var real = File.ReadAllBytes(typeof(Assert).Assembly.Location);
        // A well-formed image whose name matches no loaded assembly, so what is wrong is the name
        // and not the format.
        var foreign = new PersistedAssemblyBuilder(new AssemblyName("NotInTheClient"), typeof(object).Assembly);
        foreign.DefineDynamicModule("NotInTheClient");
        var foreignImage = new MemoryStream();
        foreign.Save(foreignImage);
        static EMetadataLoadResult Supplement(byte[] image) =>
            AssemblyHotLoader.SupplementAotMetadata(image, EMetadataMatchMode.SupersetMatch);

        Assert.Equal(EMetadataLoadResult.BadImage, Supplement([]));
        Assert.Equal(EMetadataLoadResult.BadImage, Supplement(real[..1000]));
        Assert.Equal(EMetadataLoadResult.AssemblyNotFound, Supplement(foreignImage.ToArray()));
        // The image is the one that succeeds below, so the mode alone can cause this result.
        Assert.Equal(EMetadataLoadResult.InvalidMode, AssemblyHotLoader.SupplementAotMetadata(real, (EMetadataMatchMode)7));
        Assert.Equal(EMetadataLoadResult.Ok, Supplement(real));
    }
}
