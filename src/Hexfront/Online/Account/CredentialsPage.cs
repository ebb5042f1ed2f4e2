using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>A form that sends an address and a password, and leads to the profile once they are accepted.</summary>
abstract class CredentialsPage(string title, Widget art, Action<BrindleViewType> show) : AccountPage(title, art)
{
    public MessageLine Message { get; } = new();

    protected TextField Email { get; } = new("E-mail address") { Name = nameof(Email) };

    protected TextField Password { get; } = TextField.Password("Password");

    protected abstract void ShowFailure(BackendFailure failure);

    /// <summary>
    /// Makes the request, unless one is under way. It must have no owner: a sign-in has to be completed even if the
    /// menu has been left meanwhile.
    /// </summary>
    protected void Send(string waitingText, Action<Action, Action<BackendFailure>> request)
    {
        if (Message.IsWaiting)
        {
            return;
        }

        Play(SoundEffect.UI_CONFIRM);
        Message.Wait(waitingText);
        request(OnAccepted, OnFailed);
    }

    protected Row Footer(SoundEffect backSound, Button main) =>
        Footer(() => show(BrindleViewType.Default), backSound, main);

    void OnAccepted()
    {
        Online.AuthenticationSuccess();
        if (IsDestroyed)
        {
            return;
        }

        Email.Text = Password.Text = "";
        Message.Clear();
        show(BrindleViewType.Profile);
    }

    void OnFailed(BackendFailure failure)
    {
        if (!IsDestroyed)
        {
            ShowFailure(failure);
        }
    }
}
