/*
 * Covers the static App and Quality state and its tie to the running engine: what the host passes
 * in through EngineOptions, what the game changes at run time, and the default data folder. Each
 * test creates its own engine, because the subject is often what a new engine starts with. The
 * data folder test needs none and works on environment variables instead.
 */
namespace Corvane.Engine.Tests.Services;

public sealed class AppTests
{
    [Fact]
    public void TheHostSetsFoldersIdentityAndPlatformAndTheDesktopDefaultIsAndroid()
    {
        Assert.Equal(Platform.Android, new EngineOptions().Platform);
        using var folders = new TemporaryFolder();
        using var engine = new TestEngine(options => options with
        {
            ContentFolder = folders.Path + "/package/",
            DataFolder = folders.Path + "/data",
            Platform = Platform.WindowsEditor,
            ApplicationId = "com.example.cards",
            Version = "2.3.4",
        });
        // The option ended in a slash and the property does not, so code that appends "/" and a
        // name gets no double separator.
        Assert.Equal(folders.Path + "/package", App.ContentFolder);
        Assert.Equal(folders.Path + "/data", App.DataFolder);
        Assert.Equal(Platform.WindowsEditor, App.Platform);
        // Both flags follow from the platform given in the options.
        Assert.True(App.IsEditor);
        Assert.False(App.IsMobile);
        Assert.Equal("com.example.cards", App.Id);
        Assert.Equal("2.3.4", App.Version);
    }

    [Fact]
    public void WhatTheGameChangesBelongsToItsEngine()
    {
        using (var engine = new TestEngine())
        {
            Assert.Equal(-1, App.TargetFrameRate);
            App.TargetFrameRate = 60;
            App.RunInBackground = true;
            App.ForcedReachability = NetworkReachability.NotReachable;
            Quality.Level = 0;
            Assert.Equal(60, App.TargetFrameRate);
            Assert.Equal(NetworkReachability.NotReachable, App.InternetReachability);
            // Zero is not kept as a rate: it reads back as -1, the value a new engine starts with.
            App.TargetFrameRate = 0;
            Assert.Equal(-1, App.TargetFrameRate);
        }
        using (var engine = new TestEngine())
        {
            // The first engine is disposed by now. Although App and Quality are reached
            // statically, nothing set under that engine may show here, and the quality level is
            // back at the last index of Names.
            Assert.Equal(-1, App.TargetFrameRate);
            Assert.False(App.RunInBackground);
            Assert.Null(App.ForcedReachability);
            Assert.Equal(Quality.Names.Count - 1, Quality.Level);
        }
    }

    [Fact]
    public void ForcedReachabilityStandsUntilItIsTakenBack()
    {
        using var engine = new TestEngine();
        App.ForcedReachability = NetworkReachability.ViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ViaCarrierDataNetwork, App.InternetReachability);
        // Null lifts the override, so the property goes back to measuring.
        App.ForcedReachability = null;
        // Measured on this machine: one of the two answers a desktop gives.
        Assert.True(App.InternetReachability is NetworkReachability.NotReachable or NetworkReachability.ViaLocalAreaNetwork);
    }

    [Fact]
    public void QuitAsksTheEngine()
    {
        using var engine = new TestEngine();
        Assert.False(engine.Engine.QuitRequested);
        App.Quit();
        Assert.True(engine.Engine.QuitRequested);
    }

    [Fact]
    public void TheDefaultDataFolderFollowsXdg()
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block even when an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/share");
            Assert.Equal("/srv/share/corvane", App.DefaultDataFolder());
            // A relative path is ignored, and the folder falls back to .local/share under the
            // user's home.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "corvane"), App.DefaultDataFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
