namespace Vistoran.Mobile;

/// <summary>
/// The client of the exhibition service. The caller starts each routine, and stopping it abandons the answer.
/// Except for signing in, a request that fails is only logged and never calls back.
/// </summary>
public static class WebServices
{
    private const int LargestAnswer = 64 * 1024 * 1024;

    public static IEnumerator<Wait> GetExhibitions(
        Action<ExhibitionsResponse> callback, SortParameter? sort, string? search, int limit, bool userOnly)
    {
        GameManager manager = GameManager.Current;
        if (userOnly && (manager.LoggedUser is null || string.IsNullOrEmpty(manager.ConnectionToken)))
        {
            yield break;
        }

        string path = $"exhibitions?map=array&populate=user&{TotalCount("likes", "comments", "views")}&page[limit]={limit}"
            + (string.IsNullOrEmpty(search) ? "" : $"&filter[q]={Escape(search)}")
            + sort
            + (userOnly ? $"&filter[user]={Escape(manager.LoggedUser?.UserId)}" : "");
        Task<ExhibitionsResponse?>? reading = null;
        yield return Wait.For(Get(path, userOnly, text => reading = BackgroundWork.Current.Run(() => ReadList(text))));
        if (reading is null)
        {
            yield break;
        }

        yield return Wait.For(reading);
        if (Finished.ResultOf(reading) is { } list)
        {
            callback(list);
        }
    }

    /// <summary>Fetches the exhibition's document as text.</summary>
    public static IEnumerator<Wait> GetExhibition(string exhibitionId, Action<string> callback)
    {
        string path = ModelPath(exhibitionId);
        Log.Info(AddressOf(path));
        yield return Wait.For(Get(path, sendsToken: true, callback));
    }

    /// <summary>Where a service keeps an exhibition's document, below its base address.</summary>
    public static string ModelPath(string exhibitionId) => $"exhibitions/{Escape(exhibitionId)}/model"
        + $"?convention={Escape(AppSettings.Current.ModelConvention)}&engine={Escape(AppSettings.Current.ModelEngine)}";

    /// <summary>Fetches the text of an <see cref="ArtifactResponse"/>.</summary>
    public static IEnumerator<Wait> GetArtifactInfo(string? artifactid, Action<string> callback) =>
        Get($"artifacts/{Escape(artifactid)}", sendsToken: true, callback);

    /// <summary>Always calls back; a callback that cannot use the answer is called again with that failure.</summary>
    public static IEnumerator<Wait> Login(string email, string password, Action<LoginResponse> callback)
    {
        KeyValuePair<string, string>[] form = [new("username", email), new("password", password)];
        using var request = new WebRequest(AddressOf("auth/vistoran")) { Form = form };
        yield return request.Send();
        if (request.Response.Error is { } error)
        {
            callback(new LoginResponse { error = error });
            LogFailure(error);
            yield break;
        }

        try
        {
            callback(Json.Read<LoginResponse>(WrapJson("Authorization", request.Response.Text)));
        }
        catch (Exception exception)
        {
            callback(new LoginResponse { error = exception.Message });
            Log.Info(exception.Message);
        }
    }

    public static string TotalCount(params IEnumerable<string> relations) =>
        string.Join('&', relations.Select(relation => $"include={relation}.__meta__.totalCount"));

    /// <summary>Makes an object of an answer that is none, such as a bare array.</summary>
    public static string WrapJson(string objectName, string data) =>
        data.StartsWith('{') || data.EndsWith('}') ? data : $"{{\"{objectName}\":{data}}}";

    private static IEnumerator<Wait> Get(string path, bool sendsToken, Action<string> callback)
    {
        using var request = new WebRequest(AddressOf(path)) { MaxBytes = LargestAnswer };
        if (sendsToken)
        {
            request.Headers["Authorization"] = $"Bearer {GameManager.Current.ConnectionToken}";
        }

        yield return request.Send();
        if (request.Response.Error is { } error)
        {
            LogFailure(error);
        }
        else
        {
            callback(request.Response.Text);
        }
    }

    private static ExhibitionsResponse? ReadList(string text)
    {
        try
        {
            return Json.Read<ExhibitionsResponse>(WrapJson("exhibitions", text));
        }
        catch (FormatException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private static string AddressOf(string path) => AppSettings.Current.ServiceAddress + path;

    private static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    private static void LogFailure(string error) => Log.Info($"WWW Error: {error}");
}
