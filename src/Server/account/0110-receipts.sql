-- The answers to a player's latest changes, by the key that the client gave each request.
CREATE TABLE receipts (
    id          INTEGER PRIMARY KEY,
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    request_key TEXT    NOT NULL,
    reply       TEXT    NOT NULL,
    UNIQUE (player_id, request_key)
) STRICT;
