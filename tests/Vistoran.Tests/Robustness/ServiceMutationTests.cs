/*
 * Feeds the login and the list of exhibitions damaged answers and checks that the shell stays
 * usable. Each run alters the token, the list and a thumbnail, signs in, carries on as a guest if
 * that failed, and then scrolls and paints. Afterwards a sound list must show both its rows.
 */
using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Vistoran.Tests.Robustness;

public sealed class ServiceMutationTests
{
    private static readonly string List = JsonSerializer.Serialize(
        new[] { TestApp.Listed("one", ("visits", "12"), ("publishedAt", "2020-02-29T12:00:00Z")), TestApp.Listed("two") });

    [Fact]
    public void DamagedAnswersToSigningInAndListingLeaveTheShellUsable()
    {
        using var app = new TestApp();
        app.Step(2);
        MutationRun.Try(app, 15, mutator =>
        {
            // Altered before it is encoded, so the damage lies in the claims and not in the Base64
            // text around them.
            string payload =
                Base64Url.EncodeToString(Encoding.UTF8.GetBytes(mutator.Json("""{ "exp": 1900000000, "name": "Ada" }""")));
            string user = $$"""{ "user": { "_id": "u1", "profile": { "name": "Ada" } }, "token": "head.{{payload}}.seal" }""";
            app.Server.Serve("auth/vistoran", mutator.OneIn(2) ? mutator.Json(user) : user);
            app.Server.Serve("exhibitions", mutator.Json(mutator.OneIn(3) ? mutator.WithOtherNumbers(List) : List));
            app.Server.Serve("thumbnails/one", mutator.Bytes(mutator.Pick(SoundFiles.Jpeg, SoundFiles.Png)));

            GameManager.Current.ResetApplication();
            app.SignIn("ada@example.org", "secret");
            app.Step(3);
            // A refused login is a valid outcome, as long as the texts shown explain it.
            if (GameManager.Current.LoggedUser is null)
            {
                Assert.DoesNotContain(app.ShownTexts, MutationRun.IsUnexplained);
                app.Click("Guest");
            }

            app.Step(8);
            app.Scroll(-5f);
            app.PaintInterface().Dispose();
        });

        app.Server.Serve("exhibitions", List);
        GameManager.Current.ResetApplication();
        app.EnterAsGuest();
        Assert.Equal(2, app.Rows.Count);
    }
}
