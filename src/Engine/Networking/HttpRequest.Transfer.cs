/*
 * Carries out the network part of a request and turns whatever happens into one Outcome. Send
 * starts TransferAsync without awaiting it; ExchangeAsync builds the message, sends it through
 * SharedHttpClient and has ReadBodyAsync collect the body within MaxResponseBytes. The outcome
 * goes to Answer, which stages it and has the game thread publish it if there is a context.
 * Method, body and headers can be read here without a lock, since their setters refuse once the
 * state has left Idle.
 */
using System.Buffers;
using System.Globalization;

namespace Kurunoki.Engine.Networking;

public sealed partial class HttpRequest
{
    private const int ReadChunk = 16 * 1024;

    /// <summary>Sends, reads the whole answer and hands its outcome over; never throws.</summary>
    private async Task TransferAsync(Uri uri, CancellationTokenSource source)
    {
        var token = source.Token;
        Outcome outcome;
        try
        {
            // Continuations need not return to the caller's context, so code after this await must
            // not touch game objects; Answer does the posting.
            outcome = await ExchangeAsync(uri, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Either the time-out or an abort; an aborted request ignores its outcome anyway.
            outcome = new Outcome(RequestResult.ConnectionError, 0, [], "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            outcome = new Outcome(RequestResult.ConnectionError, 0, [], e.Message);
        }
        catch (Exception e)
        {
            outcome = new Outcome(RequestResult.ConnectionError, 0, [], "The request could not be sent: " + e.Message);
        }
        finally
        {
            // Runs before Answer, so an Abort that comes in between can meet a disposed source;
            // Abort catches that exception.
            source.Dispose();
        }
        Answer(outcome);
    }

    /// <summary>An answer with a status of 400 or more is a protocol error, one whose body breaks off or is
    /// too long a data processing error; failures before an answer throw.</summary>
    private async Task<Outcome> ExchangeAsync(Uri uri, CancellationToken token)
    {
        using var message = BuildMessage(uri);
        // Returning at the headers leaves the body to be streamed, so the size limit applies while
        // reading, and the status is known even if the body then fails.
        using var response = await SharedHttpClient.Instance
            .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var code = (long)response.StatusCode;
        byte[] bytes;
        try
        {
            // A failed body keeps the status code but gives empty data. Once the token is
            // cancelled the filter lets the exception through, and TransferAsync reports a
            // connection error with code 0.
            bytes = await ReadBodyAsync(response.Content, token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException && !token.IsCancellationRequested)
        {
            return new Outcome(RequestResult.DataProcessingError, code, [], "The body could not be read: " + e.Message);
        }
        // A 404 gives "HTTP 404 " plus the reason phrase and still keeps its body; a status below
        // 400 counts as success.
        return code >= 400
            ? new Outcome(RequestResult.ProtocolError, code, bytes, "HTTP " + code.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase)
            : new Outcome(RequestResult.Success, code, bytes, null);
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(Method == "POST" ? HttpMethod.Post : HttpMethod.Get, uri);
        // The setters clear one kind of body when they set the other, so at most one of formFields
        // and body is set.
        if (formFields is not null)
        {
            message.Content = new FormUrlEncodedContent(formFields);
        }
        else if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            if (contentType is not null)
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            }
        }
        foreach (var (name, value) in headers)
        {
            // The message refuses headers that belong to the content, such as Content-Language;
            // those go to the content if there is one.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    /// <summary>The whole body in one array, sized from its length when the answer gives one.</summary>
    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        var declared = content.Headers.ContentLength;
        // An undeclared length is null, which compares as false here, so such a body is checked
        // while it is read.
        if (declared > MaxResponseBytes)
        {
            throw new InvalidDataException($"the body of {declared} bytes is larger than {MaxResponseBytes}");
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        if (declared is { } length)
        {
            if (length == 0)
            {
                return [];
            }
            var exact = new byte[length];
            // A body that ends before its declared length throws EndOfStreamException, an
            // IOException, and so becomes a data processing error.
            await stream.ReadExactlyAsync(exact, token).ConfigureAwait(false);
            return exact;
        }
        // The pool may hand out more than was asked for, so the code below goes by buffer.Length,
        // not by ReadChunk.
        var buffer = ArrayPool<byte>.Shared.Rent(ReadChunk);
        try
        {
            var filled = 0;
            while (true)
            {
                // Growing must come before the read: a read into an empty span returns 0, which
                // would pass for the end of the body. A full 16384-byte buffer is replaced by one
                // of at least 32768.
                if (filled == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, filled).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                var read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
                if (read == 0)
                {
                    // Copied out because the buffer goes back to the pool in the finally block.
                    return buffer.AsSpan(0, filled).ToArray();
                }
                filled += read;
                // Checked after each read; a body of exactly MaxResponseBytes still passes.
                if (filled > MaxResponseBytes)
                {
                    throw new InvalidDataException($"the body is larger than {MaxResponseBytes} bytes");
                }
            }
        }
        finally
        {
            // Returns whichever buffer is current; the smaller ones went back as they were
            // replaced.
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
