namespace Vistoran.Mobile;

/// <summary>
/// The client of the exhibition service. The caller starts each routine, and stopping it abandons the answer.
/// A request that fails is logged, and calls back only a caller that asked to hear of it.
/// </summary>
public static class WebServices
{
    private const int LargestAnswer = 64 * 1024 * 1024;

    /// <param name="onFailure">Told why, in words for the visitor, when the list cannot be had or read.</param>
    public static IEnumerator<Wait> GetExhibitions(
        Action<ExhibitionsResponse> callback,
        SortParameter? sort,
        string? search,
        int limit,
        bool userOnly,
        Action<string>? onFailure = null)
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
        Task<ExhibitionsResponse>? reading = null;
        yield return Wait.For(Fetch(
            path, userOnly, onFailure, answer => reading = BackgroundWork.Current.Run(() => ReadList(answer))));
        if (reading is null)
        {
            yield break;
        }

        yield return Wait.For(reading);
        if (reading.IsCompletedSuccessfully)
        {
            callback(Finished.ResultOf(reading));
        }
        else if (reading.Exception?.InnerException is { } failure)
        {
            // An answer that cannot be read is the service's doing; any other failure is ours.
            BadInput.LogIfFault("Reading the list of exhibitions", failure);
            Log.Error(failure.Message);
            onFailure?.Invoke(failure.Message);
        }
    }

    /// <summary>Fetches the exhibition's document as text.</summary>
    /// <param name="onFailure">Told why when the document cannot be had.</param>
    public static IEnumerator<Wait> GetExhibition(string exhibitionId, Action<string> callback, Action<string>? onFailure = null)
    {
        string path = ModelPath(exhibitionId);
        Log.Info(AddressOf(path));
        yield return Wait.For(Fetch(path, sendsToken: true, onFailure, answer =>
        {
            if (NotJson(answer) is { } failure)
            {
                Log.Error(failure);
                onFailure?.Invoke(failure);
            }
            else
            {
                callback(answer.Text);
            }
        }));
    }

    /// <summary>Where a service keeps an exhibition's document, below its base address.</summary>
    public static string ModelPath(string exhibitionId) => $"exhibitions/{Escape(exhibitionId)}/model"
        + $"?convention={Escape(AppSettings.Current.ModelConvention)}&engine={Escape(AppSettings.Current.ModelEngine)}";

    /// <summary>Fetches the text of an <see cref="ArtifactResponse"/>.</summary>
    public static IEnumerator<Wait> GetArtifactInfo(string? artifactid, Action<string> callback) =>
        Fetch($"artifacts/{Escape(artifactid)}", sendsToken: true, onFailure: null, answer => callback(answer.Text));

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
            Log.Warning(exception.Message);
        }
    }

    public static string TotalCount(params IEnumerable<string> relations) =>
        string.Join('&', relations.Select(relation => $"include={relation}.__meta__.totalCount"));

    /// <summary>Makes an object of an answer that is none, such as a bare array.</summary>
    public static string WrapJson(string objectName, string data) =>
        data.StartsWith('{') || data.EndsWith('}') ? data : $"{{\"{objectName}\":{data}}}";

    private static IEnumerator<Wait> Fetch(string path, bool sendsToken, Action<string>? onFailure, Action<WebResponse> onAnswer)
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
            onFailure?.Invoke(error);
        }
        else
        {
            onAnswer(request.Response);
        }
    }

    /// <exception cref="FormatException">The answer is no list; the message says what came instead.</exception>
    private static ExhibitionsResponse ReadList(WebResponse answer)
    {
        return NotJson(answer) is { } failure
            ? throw new FormatException(failure)
            : Json.Read<ExhibitionsResponse>(WrapJson("exhibitions", answer.Text));
    }

    // A proxy or a misconfigured server answers with a web page, which says nothing useful when read as JSON.
    private static string? NotJson(WebResponse answer) => answer.Text.AsSpan().TrimStart() switch
    {
        ['[' or '{', ..] => null,
        [] => $"The service answered with nothing (HTTP {answer.Status}).",
        _ => $"The service answered with something that is not JSON (HTTP {answer.Status}).",
    };

    private static string AddressOf(string path) => AppSettings.Current.ServiceAddress + path;

    private static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    private static void LogFailure(string error) => Log.Warning($"WWW Error: {error}");
}
