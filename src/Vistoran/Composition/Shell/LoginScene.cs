/*
 * Builds the sign-in screen, a picture of the galleries with the form under or beside it. A single
 * LoginView is created first and passed down through the builders, which assign its inputs,
 * buttons, loader and exit dialog while they create those elements. The view is therefore complete
 * only once the whole page has been built. The fields and the loader share a panel whose fixed
 * height counts three controls, two gaps of 10 and the button's top margin, so another field there
 * means a new sum.
 */
namespace Vistoran.Composition;

/// <summary>The sign-in screen: a look down the galleries, above or beside the form.</summary>
internal static class LoginScene
{
    /// <summary>
    /// Applies to the e-mail field; the password field is given no limit here.
    /// </summary>
    private const int LongestAddress = 254;

    public static IEnumerable<SceneObject> Build()
    {
        // Must exist before the page, since the initialisers below write into it.
        var view = new LoginView();
        // The picture grows by 1 in all forms, and the form pane's own factor decides the split of
        // the free space. Sideways the pane gets 1.4 of 2.4 parts, about 58 percent, on a desktop
        // 0.85 of 1.85, about 46 percent, and upright none, so it keeps to the height of its
        // content.
        var page = new Page("Login")
        {
            ItemAlign = Align.Stretch,
            Components = { view },
            Adapt = static (page, form) => page.Flow = form == ScreenForm.Upright ? Flow.Column : Flow.Row,
            Children =
            {
                new Picture("Galleries") { Texture = ShellPictures.Galleries(), Fit = PictureFit.Cover, Grow = 1f },
                new ScrollView("Form")
                {
                    Justify = Align.Center,
                    Adapt = static (pane, form) => (pane.Grow, pane.Padding) = form switch
                    {
                        ScreenForm.Upright => (0f, (Edges)(Spacing.Wide, 28f)),
                        ScreenForm.Sideways => (1.4f, (Edges)(Spacing.Wide, Spacing.Medium)),
                        _ => (0.85f, (Edges)Spacing.Huge),
                    },
                    Children = { Form(view) },
                },
                (view.ExitConfirmation = Notices.ExitConfirmation()),
            },
        };
        // The exit dialog is a child of the page and is assigned to the view, whereas the toast is
        // a separate root.
        return [page, Notices.Toast()];
    }

    /// <summary>
    /// A sideways phone has little height, so there the gaps shrink, and the tagline and the "or"
    /// line are left out. The hint is active only if the settings supply a text for it.
    /// </summary>
    private static Column Form(LoginView view) => new("Fields")
    {
        MaxWidth = 380f,
        Adapt = static (column, form) => column.Gap = form == ScreenForm.Sideways ? 10f : 14f,
        Children =
        {
            new Column("Title")
            {
                // The bottom margin adds to the gap of the column around it: on a desktop 14 and
                // 18 put 32 between the title and the fields.
                Gap = Spacing.Medium,
                Adapt = static (title, form) => title.Margin = new Edges(Bottom: form == ScreenForm.Desktop ? 18f : 6f),
                Children =
                {
                    Brand.Wordmark(40f, TextStyles.Display),
                    new Label("Tagline", "Walk through exhibitions from all over the world.", TextStyles.Body)
                    {
                        Opacity = Palette.Muted,
                        ShownOn = ScreenForm.Upright | ScreenForm.Desktop,
                    },
                },
            },
            Credentials(view),
            new Row("Or")
            {
                Gap = Spacing.Medium,
                ShownOn = ScreenForm.Upright | ScreenForm.Desktop,
                Children = { Rule(), Widgets.Caption("Text", "or"), Rule() },
            },
            OtherWays(view),
            new Label("Hint", AppSettings.Current.SignInHint, TextStyles.Caption)
            {
                IsActive = AppSettings.Current.SignInHint.Length > 0,
                Opacity = Palette.Muted,
                Alignment = TextAlignment.Center,
                Margin = new Edges(Top: 6f),
            },
        },
    };

    // Of a fixed height, so that nothing moves when the loader takes the fields' place.
    private static Panel Credentials(LoginView view) => new("Credentials")
    {
        Height = 3f * Spacing.Control + 2f * 10f + Spacing.Tiny,
        Children =
        {
            (view.InputContainer = new Column("InputContainer")
            {
                Gap = 10f,
                Children =
                {
                    (view.EmailInput = new TextField("Email", "E-mail", Icons.Mail)
                    {
                        Color = Palette.Surface,
                        Wash = 0f,
                        StartsFocused = true,
                        CharacterLimit = LongestAddress,
                    }),
                    (view.PasswordInput = new TextField("Password", "Password", Icons.Lock)
                    {
                        Color = Palette.Surface,
                        Wash = 0f,
                        IsMasked = true,
                    }),
                    (view.LoginButton = new TextButton("SignIn", "Sign in", Emphasis.Primary)
                    {
                        Margin = new Edges(Top: Spacing.Tiny),
                    }),
                },
            }),
            (view.InputLoader = new Column("InputLoader")
            {
                IsActive = false,
                Anchor = Anchor.Center,
                ItemAlign = Align.Center,
                Gap = Spacing.Medium,
                Children = { new Spinner("Spinner") { Ink = Palette.Accent }, Widgets.Caption("Text", "Signing in") },
            }),
        },
    };

    /// <summary>
    /// Sideways the two buttons share one row to save height. Google's click is bound to the view
    /// here; the guest button is only handed to the view.
    /// </summary>
    private static Panel OtherWays(LoginView view) => new("OtherWays")
    {
        Gap = 10f,
        Adapt = static (ways, form) => ways.Flow = form == ScreenForm.Sideways ? Flow.Row : Flow.Column,
        Children =
        {
            (view.GuestLoginButton = new TextButton("Guest", "Enter as a guest") { Grow = 1f }),
            (view.GoogleLoginButton = new TextButton("Google", "Continue with Google", Emphasis.Outlined)
            {
                OnClick = view.GoogleLogin,
            }),
        },
    };

    /// <summary>
    /// Makes a new line at each call, because the "or" row needs two separate elements. Both grow
    /// equally, which keeps the word in the middle.
    /// </summary>
    private static Panel Rule() => new("Rule") { Height = 1f, Wash = 0.12f, Grow = 1f };
}
