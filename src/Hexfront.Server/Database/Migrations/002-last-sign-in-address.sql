-- Where each account last signed in with its password, from which its owner still gets in while a stranger guesses.
ALTER TABLE accounts ADD COLUMN last_address TEXT;
