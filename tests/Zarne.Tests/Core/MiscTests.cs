using System.Security.Cryptography;

namespace Zarne.Tests.Core;

public class MiscTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void StringToMd5_known_values(string input, string digest) => Assert.Equal(digest, Misc.StringToMd5(input));

    [Theory]
    [InlineData(65536)]
    [InlineData(65537)]
    [InlineData(0)]
    public void FileToMD5_is_the_digest_of_the_whole_file(int size)
    {
        var path = Path.GetTempFileName();
        try
        {
            var bytes = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
            File.WriteAllBytes(path, bytes);
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), Misc.FileToMD5(path));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void FileToMD5_of_a_missing_file_fails() =>
        Assert.Throws<FileNotFoundException>(() => Misc.FileToMD5(Path.Combine(Path.GetTempPath(), "zarne-missing-file")));

    [Fact]
    public void RSAEncrypt_gives_modulus_sized_output_that_the_private_key_reads()
    {
        using var rsa = RSA.Create(1024);
        var publicXml = rsa.ToXmlString(false);
        var a = Misc.RSAEncrypt("install-id", publicXml);
        var b = Misc.RSAEncrypt("install-id", publicXml);
        Assert.Equal(172, a.Length);
        Assert.Equal(128, Convert.FromBase64String(a).Length);
        Assert.NotEqual(a, b); // random padding
        Assert.Equal("install-id", System.Text.Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(a), RSAEncryptionPadding.Pkcs1)));
    }

    [Theory]
    [InlineData("<NotAKey/>")]
    [InlineData("<!DOCTYPE x [<!ENTITY e 'a'>]><RSAKeyValue><Modulus>&e;</Modulus></RSAKeyValue>")]
    public void RSAEncrypt_refuses_malformed_keys(string xml) =>
        Assert.ThrowsAny<Exception>(() => Misc.RSAEncrypt("x", xml));
}
