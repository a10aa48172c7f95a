-- One row for each user id that a device holds. The player is NULL once it has been transferred to another device.
CREATE TABLE accounts (
    user_id_hash TEXT PRIMARY KEY,
    player_id    INTEGER UNIQUE REFERENCES players ON DELETE SET NULL
) STRICT;

-- The latest log-in of each account. It keeps the player that it logged in as, so a running game never switches players.
CREATE TABLE logins (
    user_id_hash TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
    token_hash   TEXT NOT NULL UNIQUE,
    player_id    INTEGER REFERENCES players ON DELETE CASCADE
) STRICT;

CREATE TABLE transfer_codes (
    player_id  INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    code_hash  TEXT NOT NULL UNIQUE,
    expires_at TEXT NOT NULL
) STRICT;

-- By network address, since anyone can make a new account for each guess.
CREATE TABLE wrong_transfer_guesses (
    address    TEXT NOT NULL,
    guessed_at TEXT NOT NULL
) STRICT;

CREATE TABLE secure_codes (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    purpose   INTEGER NOT NULL,
    latest    TEXT NOT NULL,
    previous  TEXT,
    PRIMARY KEY (player_id, purpose)
) STRICT, WITHOUT ROWID;
