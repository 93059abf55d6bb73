using System.Security.Cryptography;
using Zuthrane.Engine;
using Zuthrane.Game.App.Purchase;

namespace Zuthrane.Game.Tests.App;

/// <summary>
/// The stand-in store's public key, handed to the local server at every start: read back from its file when the
/// code sealed beside it vouches for it, otherwise from the sealed private half, never from a file put there by another.
/// </summary>
public sealed class DesktopStoreKeyTests
{
    [Fact]
    public void The_public_key_is_read_back_only_when_its_sealed_code_vouches_for_it()
    {
        using var host = new HeadlessHost();
        var platform = host.World.Platform;
        string File(string name) => platform.DataRoot.DataPath("store", name);

        var made = DesktopStore.PublicKeyPem(platform);
        Assert.StartsWith("-----BEGIN PUBLIC KEY-----", made, StringComparison.Ordinal);
        Assert.True(System.IO.File.Exists(File("store-public-key.mac")));
        Assert.Equal(made, DesktopStore.PublicKeyPem(platform));
        Assert.Equal(made, DesktopStore.PublicKeyPem(platform.DataRoot));

        // Another key in the public file, with or without its code: the private half's key wins and is stored again.
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var foreign = other.ExportSubjectPublicKeyInfoPem();
        var cases = new (string What, Action Change)[]
        {
            ("a foreign key under the old code", () => System.IO.File.WriteAllText(File("store-public-key.pem"), foreign)),
            ("a foreign key and no code", () =>
            {
                System.IO.File.WriteAllText(File("store-public-key.pem"), foreign);
                System.IO.File.Delete(File("store-public-key.mac"));
            }),
            ("a code of zeros", () => System.IO.File.WriteAllBytes(File("store-public-key.mac"), new byte[32])),
        };
        foreach (var (what, change) in cases)
        {
            change();
            Assert.True(made == DesktopStore.PublicKeyPem(platform), what);
            Assert.True(made == System.IO.File.ReadAllText(File("store-public-key.pem")), what + ": the file was not put right");
            Assert.True(made == DesktopStore.PublicKeyPem(platform), what + ": not read back after");
        }
    }
}
