/*
 * Checks the identifiers that the desktop keeps as files in the data folder, with real files and
 * the provider that ServicesHost sets up. A second host on the same folder stands for the next
 * launch, so the file is what carries an identifier from one run to another. Request drives each
 * lookup through a TestDriveAsync component and checks on the way that the identifier is no
 * fallback and is not logged in full.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Tessik.Application.Identity.TestDrive;

namespace Hearthline.Game.Tests.services.identity;

public sealed class DesktopIdentityTests
{
    [Fact]
    public void TheDesktopIdentifierIsMadeOnTheFirstRunAndKeptInTheDataFolder()
    {
        using var folder = new TempFolder();
        string first;
        using (var host = new ServicesHost(folder.Path))
        {
            first = Request(host);
            Assert.True(Guid.TryParseExact(first, "D", out _));
            Assert.Equal(first, File.ReadAllText(folder.File(DesktopIdentityProvider.FileName)));
        }

        using (var host = new ServicesHost(folder.Path))
        {
            Assert.Equal(first, Request(host));
        }

        // An empty second folder must give another identifier, which shows that the value comes
        // from the folder and not from the machine.
        using var otherFolder = new TempFolder();
        using (var host = new ServicesHost(otherFolder.Path))
        {
            Assert.NotEqual(first, Request(host));
        }
    }

    [Fact]
    public void TheDeviceIdentifierIsKeptApartFromTheApplicationIdentifier()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Path);

        var device = DeviceIdentifier.UniqueIdentifier;

        Assert.Equal(device, File.ReadAllText(folder.File(DeviceIdentifier.FileName)));
        // The second read must return the value written by the first, not make another one.
        Assert.Equal(device, DeviceIdentifier.UniqueIdentifier);
        Assert.NotEqual(device, Request(host));
    }

    /// <summary>
    /// Text that is no Guid, the empty Guid and an empty file are treated alike: the file is moved
    /// aside with its contents intact, an error is logged and a new identifier is made.
    /// </summary>
    [Theory]
    [InlineData("not an identifier")]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    [InlineData("")]
    public void AnUnreadableIdentifierFileIsSetAsideAndANewIdentifierMade(string contents)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopIdentityProvider.FileName), contents);
        using var host = new ServicesHost(folder.Path);

        var id = Request(host);

        Assert.True(Guid.TryParseExact(id, "D", out var guid) && guid != Guid.Empty);
        Assert.Equal(contents, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, DesktopIdentityProvider.FileName + ".*.corrupt"))));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AnIdentifierFileOutOfReachIsLeftAsItIsAndThisRunUsesANewIdentifier()
    {
        using var folder = new TempFolder();
        // A directory under the file's name makes reading fail without there being any bad
        // contents, so it must stay in place and bring a warning instead of an error.
        Directory.CreateDirectory(folder.File(DesktopIdentityProvider.FileName));
        using var host = new ServicesHost(folder.Path);

        Assert.True(Guid.TryParseExact(Request(host), "D", out _));
        Assert.True(Directory.Exists(folder.File(DesktopIdentityProvider.FileName)));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the identifier after one frame, so it fits only a provider that answers without a
    /// longer wait. It may be called once for each host to compare runs.
    /// </summary>
    private static string Request(ServicesHost host)
    {
        var requester = new SceneObject("Identity").AddComponent<TestDriveAsync>();
        requester.ManualStart();
        host.Step();
        Assert.True(requester.Success);
        Assert.False(requester.IsFallback);
        // Looks through the whole log so far, so an identifier written out in full at any level
        // fails the test.
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(requester.ResulID, StringComparison.Ordinal));
        return requester.ResulID;
    }
}
