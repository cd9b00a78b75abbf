/*
 * Covers signing in on the mobile app, from the form through the service's answer to the stored
 * user, and signing out again. Most tests serve an answer at SignInPath, submit the form with
 * SignIn and read the shown texts. The constants User and Token are pieces from which those
 * answers are put together.
 */
using Vistoran.Platform.Storage;

namespace Vistoran.Tests;

public class SignInTests
{
    private const string SignInPath = "auth/vistoran";
    /// <summary>
    /// This is a bare property without braces around it, so it has to be placed inside an object.
    /// </summary>
    private const string User = """ "user":{"_id":"u1","profile":{"name":"Ada"}} """;

    // Its payload, {"exp":1900000000,"a":"???>>>"}, needs both of the characters in which base64url differs, and padding.
    private const string Token = "head.eyJleHAiOjE5MDAwMDAwMDAsImEiOiI_Pz8-Pj4ifQ.secret";

    [Fact]
    public void ANewUserGoesFromSignInToAnExhibitionAndOutAgain()
    {
        using var app = new TestApp(usesSamples: true);
        app.Step(3);
        Assert.True(app.Find<InputField>("Email").IsFocused);

        app.SignIn("curator@example.org", "wrong");
        Assert.Contains("HTTP 401 Wrong e-mail or password", app.ShownTexts);
        // No field is clicked first, so the failed attempt must leave the focus where the new
        // password goes.
        app.Type("gallery");
        app.Press(Key.Enter);
        app.AwaitList();
        Assert.Contains("Welcome, Mara Lindqvist!", app.ShownTexts);

        app.Click("MyExhibitions");
        app.AwaitList();
        Assert.All(app.Rows, row => Assert.Equal("Mara Lindqvist", row.Creator));
        app.Click(app.CardOf("000000000000000000000003").ExhibitionLink);
        app.FinishImport();
        // Escape leaves the exhibition for the list it was opened from, which is still the user's
        // own.
        app.Press(Key.Escape);
        app.AwaitList();
        Assert.Equal("My exhibitions", app.Find<Label>("Title/Heading").Text);
        Assert.False(app.IsShown("Toast"));

        // Signing out empties the stored user, and the guest who enters next gets the default
        // heading and no button for own exhibitions.
        app.Click("Account");
        app.EnterAsGuest();
        Assert.Equal("", ProtectedStore.Current.Get(LoginManager.StoredUserKey));
        Assert.Equal(("Trending", "Sign in"), (app.Find<Label>("Title/Heading").Text, app.Find<Label>("Account/Text").Text));
        Assert.False(app.IsShown("MyExhibitions") || app.IsShown("Toast"));

        app.Press(Key.Escape);
        app.Click("Cancel");
        Assert.False(app.IsShown("ExitConfirmation") || app.Engine.IsQuitRequested);
        app.Press(Key.Escape);
        app.Click("Exit");
        Assert.True(app.Engine.IsQuitRequested);
    }

    [Fact]
    public void TheUserIsStoredWithNoSecretInTheClear()
    {
        using var app = new TestApp();
        // With two dollar signs a doubled brace interpolates, so the first of the three braces is
        // a literal one that opens the object.
        app.Server.Serve(SignInPath, $$"""{{{User}},"token":"{{Token}}"}""");

        app.SignIn("ada.l-b@mail.example-host.org", "open sesame");

        // Exp is not a property of the answer; it is read from the token's payload. The avatar is
        // null because the profile names none.
        Assert.Equal(
            $$"""{"UserId":"u1","AvatarUrl":null,"UserName":"Ada","Exp":1900000000,"Token":"{{Token}}"}""",
            ProtectedStore.Current.Get(LoginManager.StoredUserKey));
        // The store hands the token back readable, so the files themselves and the log are
        // searched for a piece of the password and the start of the token's payload.
        string[] files = Directory.GetFiles(DataFolder.Current.Location, "*", SearchOption.AllDirectories);
        Assert.All([.. files.Select(File.ReadAllText), .. app.LogLines], text => Assert.DoesNotMatch("sesame|eyJleHAi", text));
    }

    /// <summary>
    /// In each case one thing is wrong. The last address is valid but has a word before it, so the
    /// whole text has to be an address, not just a part of it.
    /// </summary>
    [Theory]
    [InlineData(false, "ada@example.org", "x", "No internet connection!")]
    [InlineData(true, "ada@example.org", "", "Fields cannot be empty.")]
    [InlineData(true, "ada@example", "x", "Invalid mail")]
    [InlineData(true, "see ada@example.org", "x", "Invalid mail")]
    public void WhatCannotWorkIsRefusedWithoutARequest(bool isOnline, string email, string password, string toast)
    {
        using var app = new TestApp();
        Connectivity.Current.IsOnline = isOnline;

        app.SignIn(email, password);

        Assert.Contains(toast, app.ShownTexts);
        Assert.True(app.IsShown("ErrorIcon"));
        Assert.Empty(app.Server.Requests);
    }

    /// <summary>
    /// The second token has no dots to part it by; the third has three parts, but the middle one is
    /// not base64url.
    /// </summary>
    [Theory]
    [InlineData($$"""{"token":"{{Token}}"}""", "The service's answer names no user.")]
    [InlineData($$"""{{{User}},"token":"whole"}""", "The service's token cannot be read.")]
    [InlineData($$"""{{{User}},"token":"a.%%.c"}""", "The service's token cannot be read.")]
    public void AnUnusableAnswerSignsNobodyIn(string answer, string toast)
    {
        using var app = new TestApp();
        app.Server.Serve(SignInPath, answer);

        app.SignIn("ada@example.org", "x");

        Assert.Contains(toast, app.ShownTexts);
        Assert.True(app.IsShown("SignIn"));
        Assert.Null(GameManager.Current.LoggedUser);
    }

    [Fact]
    public void ARunningSignInBlocksTheGuestEntryAndTheSocialButtonSaysItSignsNobodyIn()
    {
        // The sign-in is stalled, so steps must not wait for running work or the test could not
        // click meanwhile.
        using var app = new TestApp { WaitsForWork = false };
        app.Server.Serve(SignInPath, "", status: 500);
        app.Server.Stall(SignInPath);
        app.ServeList();

        app.SignIn("ada@example.org", "x");
        app.Click("Guest");
        Assert.True(app.IsShown("InputLoader"));

        // The released answer is an HTTP 500, which brings the form back and makes the guest entry
        // usable again.
        app.Server.Release(SignInPath);
        app.AwaitNetwork(() => app.IsShown("SignIn"));
        app.Click("Google");
        app.Step();
        Assert.Equal((false, true), (app.IsShown("SocialLoader"), app.IsShown("Google")));
        Assert.Contains("Social login is temporarily unavailable", app.ShownTexts);
        app.EnterAsGuest();
    }
}
